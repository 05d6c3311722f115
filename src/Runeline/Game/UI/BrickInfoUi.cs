namespace Runeline;

/// <summary>The touch target on a brick that shows what its powers and effects do.</summary>
public class BrickInfoUi : InteractiveUi { }
