using Engine;

namespace Runeline;

/// <summary>Looks texts up by key in the chosen language; one instance survives every scene load.</summary>
public sealed class LanguageManager : ManagerBase
{
    static LanguageManager? instance;

    public static LanguageManager? Instance => instance;

    internal static void ResetInstance() => instance = null;

    /// <summary>Keeps the first service of the process and removes the copy that a reloaded scene brings.</summary>
    public void OnManagerAwake()
    {
        if (instance != null && instance != this && instance.Exists())
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads();
    }
}
