namespace Runeline;

/// <summary>One line of a brick's info: what one of its powers or effects does.</summary>
public struct BrickInfoData { }
