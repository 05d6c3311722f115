using Engine;
using Runeline;

namespace Desktop;

/// <summary>
/// The picture of one place behind --sample place: the environment's own backdrop over the whole field, with
/// nothing in front of it, as a player sees the place between battles.
/// </summary>
static class PlaceSheetScene
{
    public static void Build(string place)
    {
        ContentTypes.Register(typeof(GameManager).Assembly);
        SampleParts.Camera(8);
        var envi = Content.Load<EnvironmentSO>(place);
        var backdrop = SampleParts.Backdrop();
        backdrop.material = envi.background ?? backdrop.material;
    }
}
