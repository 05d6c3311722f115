namespace Engine.Tests.Content;

public class ContentKeyTests : IDisposable
{
    public ContentKeyTests()
    {
        EngineHost.ResetAll();
        ContentTypes.Register(typeof(ContentKeyTests).Assembly);
    }

    public void Dispose() => EngineHost.ResetAll();

    public sealed class Sigil : Asset
    {
        /// <summary>Named like the key that picks a node's class, so content writes it as "kind".</summary>
        [ContentKey("kind")]
        public Spread type;
    }

    [Fact]
    public void A_field_named_like_a_reserved_key_is_written_under_its_content_key()
    {
        using var folder = new ContentFolder(("sigils/fan.yaml", "type: Sigil\nkind: Fan\n"));
        Assert.Equal(Spread.Fan, Engine.Content.Load<Sigil>("sigils/fan").type);
    }
}
