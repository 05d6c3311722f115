using Runeline.Tools;

namespace Runeline;

/// <summary>The depth a placed world effect takes: in front of the field, or in front of the interface too.</summary>
static class FxDepth
{
    public static float Of(bool upperFx) => upperFx ? (float)ZLayer.Layer.UpperFx : (float)ZLayer.Layer.Fx;
}
