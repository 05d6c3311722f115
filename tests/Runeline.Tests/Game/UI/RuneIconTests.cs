/*
 * Checks what an ArtifactUiBase draws after SetArtifact and SetNumber: the sigil, a tinted copy of
 * the frame for the rune's kind, the scale of the sized part and the count. Game() starts a test
 * game whose resource manager holds marked materials, Icon() wires a bare icon by hand and Rune()
 * makes the data to show. Game() comes first in each test, since the expected frames and the empty
 * sigil come from that manager. The game is reached through a static instance, so it is reset
 * before and after each test.
 */
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The rune icon of the board and the rune lists: its sigil, its frame by kind, its size by kind and its count.</summary>
public class RuneIconTests : IDisposable
{
    public RuneIconTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    static Material Sigil(Color color)
    {
        var m = new Material();
        m.SetColor(IconUiBase.COLOR_KEY, color);
        return m;
    }

    // Each kind's frame is told apart by a value of its own, which its copies keep.
    const string KIND_KEY = "_Kind";

    /// <summary>
    /// The white base makes a tint visible: a frame that turns red took that colour from a sigil,
    /// while its kind number still tells which border it was copied from.
    /// </summary>
    static Material Frame(float kind)
    {
        var m = Sigil(Color.white);
        m.SetFloat(KIND_KEY, kind);
        return m;
    }

    static readonly Material emptySigil = Sigil(Color.black);

    /// <summary>
    /// The numbers 1 to 4 mark main, supporter, magic and system, so reading 2 back from a drawn
    /// frame shows that the supporter border was chosen.
    /// </summary>
    static GameManager Game() =>
        TestGame.Start(g =>
        {
            var resources = g.generalResourceManager;
            resources.nullArtifactIcon = emptySigil;
            resources.mainBorder = Frame(1);
            resources.supportBorder = Frame(2);
            resources.magicBorder = Frame(3);
            resources.systemBorder = Frame(4);
        });

    /// <summary>
    /// The sized part, the frame and the count are sibling children, so scaling the first leaves
    /// the other two alone. Spawning comes last, once the references are set.
    /// </summary>
    static ArtifactUiBase Icon()
    {
        var o = new SceneObject("Rune icon");
        var scaled = new SceneObject("Sized part");
        scaled.Transform.SetParent(o.Transform, false);
        var frame = new SceneObject("Frame");
        frame.Transform.SetParent(o.Transform, false);
        var count = new SceneObject("Count");
        count.Transform.SetParent(o.Transform, false);
        var icon = o.AddComponent<ArtifactUiBase>();
        icon.iconRender = o.AddComponent<SpriteRenderer>();
        icon.typeScaleBase = scaled.Transform;
        icon.borderRender = frame.AddComponent<SpriteRenderer>();
        icon.numberDisplayObj = count;
        icon.numberText = count.AddComponent<FieldText>();
        o.Spawn();
        return icon;
    }

    static ArtifactSO Rune(ArtifactType type, Color color) =>
        new()
        {
            artifactNameKey = "rune_" + type,
            type = type,
            icon = Sigil(color),
            iconInfinity = Sigil(Color.white),
        };

    [Fact]
    public void A_reused_icon_keeps_the_size_of_a_supporter_or_magic_and_an_emptied_icon_keeps_its_frame()
    {
        Game();
        var icon = Icon();
        var red = new Color(1, 0, 0, 1);
        var supporter = Rune(ArtifactType.Supporter, red);

        icon.SetArtifact(supporter);
        Assert.Same(supporter.icon, icon.iconRender!.DrawMaterial);
        Assert.Equal(new Vector3(0.96f, 0.96f, 1), icon.typeScaleBase!.LocalScale);
        var frame = icon.borderRender!.DrawMaterial!;
        Assert.Equal(2, frame.GetFloat(KIND_KEY));
        // The frame is a copy of the kind's, tinted by the sigil; the kind's own stays white.
        Assert.Equal(red, frame.GetColor(ArtifactUiBase.BORDER_COLOR_KEY));
        Assert.Equal(red, frame.GetColor(ArtifactUiBase.BORDER_COLOR2_KEY));
        Assert.Equal(Color.white, GameManager.Instance!.generalResourceManager.supportBorder!.GetColor(ArtifactUiBase.BORDER_COLOR_KEY));

        // A main rune brings no size of its own: the supporter's 0.96 stays, while the frame goes
        // from kind 2 to kind 1.
        icon.SetArtifact(Rune(ArtifactType.Main, Color.white));
        Assert.Equal(new Vector3(0.96f, 0.96f, 1), icon.typeScaleBase.LocalScale);
        Assert.Equal(1, icon.borderRender.DrawMaterial!.GetFloat(KIND_KEY));

        icon.SetArtifact(Rune(ArtifactType.Magic, Color.white));
        Assert.Equal(new Vector3(1.08f, 1.08f, 1), icon.typeScaleBase.LocalScale);
        var magicFrame = icon.borderRender.DrawMaterial;

        // Clearing swaps only the sigil. The frame must be the same instance as before, not a new
        // copy that looks alike, and the size stays at 1.08.
        icon.SetArtifact(null);
        Assert.Null(icon.Artifact);
        Assert.Same(emptySigil, icon.iconRender.DrawMaterial);
        Assert.Same(magicFrame, icon.borderRender.DrawMaterial);
        Assert.Equal(new Vector3(1.08f, 1.08f, 1), icon.typeScaleBase.LocalScale);
    }

    /// <summary>
    /// int.MaxValue means an infinite count and wins over ignoreNumber: both its rows hide the
    /// figure and swap the sigil. The 1234 row rules out digit grouping such as 1,234.
    /// </summary>
    [Theory]
    [InlineData(7, false, true, "7", false)]
    [InlineData(7, true, false, null, false)]
    [InlineData(1234, false, true, "1234", false)]
    [InlineData(int.MaxValue, false, false, null, true)]
    [InlineData(int.MaxValue, true, false, null, true)]
    public void A_count_shows_as_a_plain_figure_unless_hidden_and_an_infinite_one_shows_the_infinity_sigil(
        int number,
        bool ignoreNumber,
        bool countShown,
        string? figure,
        bool infinity
    )
    {
        Game();
        var icon = Icon();
        // A gold plain sigil against a white infinite one lets the tint check below tell which of
        // the two coloured the frame.
        var coin = Rune(ArtifactType.System, new Color(1, 0.8f, 0.2f, 1));
        icon.SetArtifact(coin);

        icon.SetNumber(number, ignoreNumber);

        Assert.Equal(countShown, icon.numberDisplayObj!.ActiveSelf);
        if (figure != null)
            Assert.Equal(figure, icon.numberText!.text);
        Assert.Same(infinity ? coin.iconInfinity : coin.icon, icon.iconRender!.DrawMaterial);
        // The frame follows the sigil shown.
        var tint = (infinity ? coin.iconInfinity : coin.icon)!.GetColor(IconUiBase.COLOR_KEY);
        Assert.Equal(tint, icon.borderRender!.DrawMaterial!.GetColor(ArtifactUiBase.BORDER_COLOR_KEY));
    }
}
