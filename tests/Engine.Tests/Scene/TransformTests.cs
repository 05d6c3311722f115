/*
 * Checks that a child's directions and world matrix agree when it and its parent turn about
 * different axes.
 */
using System.Numerics;

namespace Engine.Tests.Scene;

public class TransformTests
{
    public TransformTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    [Fact]
    public void A_child_turned_about_another_axis_than_its_parent_points_where_its_world_matrix_says()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform, false);
        parent.Transform.LocalRotation = Angles.FromZ(90);
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

        // The child's turn applies first and takes Y to Z, which the parent's turn about Z leaves
        // alone; the reverse order would end on the X axis.
        var byMatrix = Vector3.TransformNormal(Vector3.UnitY, child.Transform.LocalToWorld);
        Assert.True(Vector3.Distance(byMatrix, child.Transform.Up) < 1e-5f);

        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        // The parent is still turned, so the setter has to undo that turn in the local rotation.
        child.Transform.Rotation = wanted;
        Assert.True(
            Vector3.Distance(Vector3.Transform(Vector3.UnitX, wanted), Vector3.TransformNormal(Vector3.UnitX, child.Transform.LocalToWorld)) < 1e-5f
        );
    }
}
