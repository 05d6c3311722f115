using Engine;

namespace Runeline;

/// <summary>Shows the game's version where it starts.</summary>
public sealed class VersionDisplayer : Component
{
    public Text? text;

    protected override void OnStart() => text?.SetText(Application.Version);
}
