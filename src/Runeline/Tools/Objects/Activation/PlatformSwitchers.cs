using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Gives a renderer the material made for the upright phone layout, which the desktop shows too.</summary>
public class PlatfromMaterialSwitcher : Component
{
    public Renderer? targetRenderer;
    public Material? pcMat;
    public Material? phoneMat;

    protected override void OnCreate()
    {
        if (targetRenderer != null)
            targetRenderer.material = phoneMat;
    }
}

/// <summary>Moves an object under the anchor made for the upright phone layout, which the desktop shows too.</summary>
public class PlatfromTransformSwitcher : Component
{
    public Transform? targetTransform;
    public Transform? pcTransform;
    public Transform? phoneTransform;

    protected override void OnCreate() => targetTransform?.SetParent(phoneTransform, false);
}
