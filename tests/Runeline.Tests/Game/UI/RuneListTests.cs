/*
 * Checks that rune lists hold the right icons while closing and opening still take time. List()
 * builds a list around an icon template, with a quarter-second switcher on each, and the tests
 * advance the game with TestGame.Run to compare the state before and after a transition. They look
 * both at CurrentArtifactUis, the icons the list still counts, and at the icons that exist, which
 * may outlive their place in the list.
 */
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Artifact;
using Runeline.Tests.Game.Managers;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.UI;

public class RuneListTests
{
    /// <summary>A switcher that takes a quarter of a second to open or close.</summary>
    static TransformUiSwitcher SlowSwitcher(SceneObject on)
    {
        var changer = on.AddComponent<TransformTransitChanger>();
        changer.moveTime = 0.25f;
        var switcher = on.AddComponent<TransformUiSwitcher>();
        switcher.uiChangers.Add(changer);
        return switcher;
    }

    static ArtifactUiBase IconTemplate()
    {
        var o = new SceneObject("Rune icon");
        var icon = new ArtifactUiBase();
        o.AttachComponent(icon);
        icon.uiSwitcher = SlowSwitcher(o);
        return icon;
    }

    /// <summary>
    /// Without new, List&lt;T&gt;() calls this helper, not the collection's constructor. The layout
    /// and template are set before the list is attached, and its switcher before the object spawns.
    /// </summary>
    static T List<T>()
        where T : ArtifactListUi, new()
    {
        var o = new SceneObject("List");
        var layout = o.AddComponent<UiCenterList>();
        var list = new T { listUi = layout, artifactUi = IconTemplate() };
        o.AttachComponent(list);
        list.iconSwitcher = SlowSwitcher(o);
        o.Spawn();
        return list;
    }

    [Fact]
    public void Removing_a_rune_closes_every_icon_of_it_which_the_list_forgets_at_once_and_which_are_gone_once_closed()
    {
        var board = new RuneBoard();
        var list = List<ArtifactListUi>();
        var twice = board.supporters[0];
        list.AddArtifact(twice);
        list.AddArtifact(board.supporters[1]);
        list.AddArtifact(twice);
        list.UpdateListTransform();
        // A copy, because removal takes the closing icons out of CurrentArtifactUis and the checks
        // below still need them.
        var closing = new List<ArtifactUiBase>(list.CurrentArtifactUis);

        list.RemoveArtifact(twice);

        Assert.Equal([board.supporters[1]], list.CurrentArtifactUis.ConvertAll(i => i.Artifact));
        Assert.True(closing[0].Exists() && closing[2].Exists());
        TestGame.Run(0.5f);
        Assert.False(closing[0].Exists() || closing[2].Exists());
        Assert.True(closing[1].Exists());
    }

    [Fact]
    public void Choosing_another_kind_twice_while_the_list_closes_builds_only_the_last_kinds_runes_on_page_zero()
    {
        var board = new RuneBoard();
        var list = List<TypeArtifactListUi>();
        list.defaultType = ArtifactType.Main;
        list.ChangeType(ArtifactType.Main);
        // 0.6 seconds outlasts a close and an open of 0.25 seconds each.
        TestGame.Run(0.6f);
        Assert.Equal(board.mains.Count, list.CurrentArtifactUis.Count);

        list.ChangeType(ArtifactType.Second);
        list.ChangeType(ArtifactType.Magic);
        TestGame.Run(0.6f);

        Assert.Equal(board.magics, list.CurrentArtifactUis.ConvertAll(i => i.Artifact!));
        // Counting the layout's icons as well catches a leftover of an earlier kind that the list
        // itself has already forgotten.
        Assert.Equal(board.magics.Count, FindObjects(list).Count);
    }

    /// <summary>The icons still alive under the list's layout.</summary>
    static List<ArtifactUiBase> FindObjects(ArtifactListUi list)
    {
        var alive = new List<ArtifactUiBase>();
        foreach (var child in list.listUi!.ContainRoot.Children)
            if (child.SceneObject.GetComponent<ArtifactUiBase>() is { } icon && icon.Exists() && !icon.SceneObject.IsDestroying)
                alive.Add(icon);
        return alive;
    }
}
