namespace Runeline;

/// <summary>Draws the field's border and the near line in the colour of the battle's phase.</summary>
public sealed class SceneStageManager : ManagerBase
{
}
