namespace Runeline;

/// <summary>The pages that explain one enemy property the first time the player meets it.</summary>
public sealed class PropertyTutorial
{
    /// <summary>Text key of the property, as the enemy carries it.</summary>
    public string propertyKey = "";

    public List<STutorialCell> tutorialCell = new();
}
