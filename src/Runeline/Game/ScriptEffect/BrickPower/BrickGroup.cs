using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>A named set of an enemy's bricks, fixed at its first read, that powers, conditions and nodes look at.</summary>
public sealed class BrickGroup : Component
{
    public List<ReflectionBrick> bricks = new();

    /// <summary>Bricks switched off at the first read are left out for good.</summary>
    public bool onlyAlive = true;

    [NonSerialized]
    bool isCheck;

    [NonSerialized]
    readonly List<ReflectionBrick> activeBricks = new();

    public List<ReflectionBrick> Bricks
    {
        get
        {
            if (isCheck)
                return activeBricks;
            activeBricks.Clear();
            for (var i = 0; i < bricks.Count; i++)
                if (bricks[i] != null && (!onlyAlive || bricks[i].SceneObject.ActiveInHierarchy))
                    activeBricks.Add(bricks[i]);
            isCheck = true;
            return activeBricks;
        }
    }
}
