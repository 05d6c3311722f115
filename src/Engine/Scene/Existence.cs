using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// The one test for "is this object still there": false for null and for objects whose destruction
/// has taken effect. Destroyed objects stay readable and usable as keys.
/// </summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? obj) => obj != null && !obj.destroyed;

    public static bool Exists([NotNullWhen(true)] this Component? component) =>
        component != null && !component.destroyed && component.sceneObject != null && !component.sceneObject.destroyed;
}
