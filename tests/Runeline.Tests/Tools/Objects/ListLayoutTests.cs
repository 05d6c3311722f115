/*
 * Checks where lists place their items, how a page scroller moves its content, and how a border
 * fits its pieces to a target. List tests go through Xs, which fills a list and lays it out by a
 * direct call, while scroller and border tests run frames so that start-up and updates happen.
 * JumpMover stands in for a gliding mover, so a page move is complete after one frame and its end
 * position can be compared directly.
 */
using System.Numerics;
using Engine;
using Runeline.Tools.Objects;
using static Runeline.Tests.Tools.Objects.Stage;

namespace Runeline.Tests.Tools.Objects;

[Collection("Engine")]
public class ListLayoutTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this gives each one a fresh engine.
    /// </summary>
    public ListLayoutTests() => Reset();

    static float[] Xs<T>(T list, int count)
        where T : UiListBase
    {
        for (var i = 0; i < count; i++)
            list.AddObj(Spawn("Item" + i).Transform);
        // Laid out by hand, so the positions can be read without running a frame.
        list.UpdateTransform();
        var xs = new float[count];
        for (var i = 0; i < count; i++)
            xs[i] = list.uiList[i].LocalPosition.X;
        return xs;
    }

    /// <summary>
    /// Centre spreads over -3 to 3, left over 0 to 6 and right over -6 to 0. Reserved slots count
    /// as items: three items with one slot on either side make five places 6 / 4 = 1.5 apart, and
    /// the items take the middle three. A lone place sits in the middle of the span, hence 3 for
    /// left. One item after one reserved slot makes two places, -3 and 3, and the item takes the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Center, 0, 0, 3, new[] { -3f, 0f, 3f })]
    [InlineData(HorizontalAlignment.Center, 1, 1, 3, new[] { -1.5f, 0f, 1.5f })]
    [InlineData(HorizontalAlignment.Left, 0, 0, 3, new[] { 0f, 3f, 6f })]
    [InlineData(HorizontalAlignment.Right, 0, 0, 2, new[] { -6f, 0f })]
    [InlineData(HorizontalAlignment.Left, 0, 0, 1, new[] { 3f })]
    [InlineData(HorizontalAlignment.Center, 1, 0, 1, new[] { 3f })]
    public void A_centre_list_spreads_its_items_and_reserved_slots_over_its_width(
        HorizontalAlignment alignment,
        int left,
        int right,
        int count,
        float[] expected
    )
    {
        var list = Add<UiCenterList>();
        list.width = 6;
        list.alignment = alignment;
        list.leftAddition = left;
        list.rightAddition = right;
        var xs = Xs(list, count);
        for (var i = 0; i < count; i++)
            Near(expected[i], xs[i]);
        Assert.Equal(-UiCenterList.MINI_OFFSET_BASE, list.uiList[0].LocalPosition.Z);
    }

    [Fact]
    public void A_left_list_lines_items_up_at_its_pitch_each_a_hair_nearer()
    {
        var list = Add<UiLeftList>();
        list.width = 6;
        list.alignment = HorizontalAlignment.Left;
        list.interval = 2;
        var xs = Xs(list, 3);
        // The first item sits half a pitch in, at 2 / 2 = 1, and the next ones follow 2 apart.
        Assert.Equal(new[] { 1f, 3f, 5f }, xs);
        // Depth starts at -0.01 and rises by 0.0001 per item; the tolerance is far below that
        // step, so two items sharing a depth would fail.
        Near(-0.01f, list.uiList[0].LocalPosition.Z, 1e-7f);
        Near(-0.0099f, list.uiList[1].LocalPosition.Z, 1e-7f);
        Near(-0.0098f, list.uiList[2].LocalPosition.Z, 1e-7f);
        Assert.Equal(6, list.GetLength());
        Assert.Same(list.Transform, list.uiList[0].Parent);
    }

    [Fact]
    public void A_list_reports_the_world_area_it_shows()
    {
        var list = Add<UiCenterList>();
        list.width = 4;
        list.alignment = HorizontalAlignment.Left;
        list.Transform.Position = new Vector3(1, 2, 0);
        // Left alignment starts the range at the list's own x, so it runs from 1 to 1 + 4. The
        // vertical range reaches 1 to either side of y 2.
        Assert.Equal(new Vector2(1, 5), list.GetHoriRange());
        Assert.Equal(new Vector2(1, 3), list.GetVertRange());
    }

    [Fact]
    public void The_page_scroller_stays_within_its_pages_and_shows_only_the_useful_arrows()
    {
        var list = Add<UiCenterList>();
        list.width = 12;
        var content = Spawn("Content");
        content.Transform.Position = new Vector3(2, 0, 0);
        var mover = content.AddComponent<JumpMover>();
        var scroller = Add<PageScroller>();
        scroller.pageWidth = 5;
        scroller.mover = mover;
        scroller.containLengthUi = list;
        scroller.preArrow = Spawn("Pre");
        scroller.nextArrow = Spawn("Next");
        // Gives the scroller its start before the pages are used; the next test covers use without
        // this frame.
        Run();
        // Page numbers start at 0, and 12 / 5 rounded down gives 2 as the last one.
        Assert.Equal(2, scroller.MaxPage);

        scroller.CurrentPage = 0;
        Assert.False(scroller.preArrow.ActiveSelf);
        // Paging back from page 0 must leave the page at 0 instead of going negative.
        scroller.PrePage();
        Assert.Equal(0, scroller.CurrentPage);

        scroller.MoveToPage(2);
        // Already on the last page, so this must change nothing.
        scroller.NextPage();
        Assert.Equal(2, scroller.CurrentPage);
        Assert.False(scroller.nextArrow.ActiveSelf);
        Assert.True(scroller.preArrow.ActiveSelf);
        Run();
        // Page 2 lies two widths left of the start: 2 - 2 * 5 = -8.
        Near(new Vector3(-8, 0, 0), content.Transform.Position);

        scroller.ResetPage();
        // No frame runs in between, so a reset must place the content directly and not through the
        // mover.
        Near(new Vector3(2, 0, 0), content.Transform.Position);

        // The maximum follows the list's present width, and an exact multiple, 10 / 5, still gives
        // 2.
        list.width = 10;
        Assert.Equal(2, scroller.MaxPage);
    }

    [Fact]
    public void A_row_paged_before_its_scroller_has_started_pages_from_where_it_stands()
    {
        var content = Spawn("Content");
        content.Transform.Position = new Vector3(2, 3, 0);
        var mover = content.AddComponent<JumpMover>();
        var scroller = Add<PageScroller>();
        scroller.pageWidth = 5;
        scroller.mover = mover;
        // Shown in the frame it wakes, before any update has run.
        scroller.ResetPage();
        Near(new Vector3(2, 3, 0), content.Transform.Position);
        scroller.NextPage();
        Run();
        // One page left of the standing position, 2 - 5 = -3, with y untouched. A start position
        // left at zero would give -5 instead.
        Near(new Vector3(-3, 3, 0), content.Transform.Position);
    }

    [Fact]
    public void An_inside_border_keeps_its_width_in_the_world_on_a_stretched_target()
    {
        var target = Spawn("Target");
        target.Transform.LocalScale = new Vector3(2, 1, 1);
        var border = Add<UiBorder>("Border");
        border.borderType = BorderType.Inside;
        border.borderWidth = 0.1f;
        Transform Piece(string name) => Spawn(name, border.Transform).Transform;
        border.topLeft = Piece("TL");
        border.top = Piece("T");
        border.topRight = Piece("TR");
        border.right = Piece("R");
        border.bottomRight = Piece("BR");
        border.bottom = Piece("B");
        border.bottomLeft = Piece("BL");
        border.left = Piece("L");
        // Attached in the frame it was made, before it started.
        border.AttachToTransform(target.Transform);
        Run();

        // The target is stretched to 2 in x, so 0.1 in the world is 0.05 locally there and stays
        // 0.1 in y. A corner centre lies half a piece inside the edge: -0.5 + 0.025 = -0.475 and
        // 0.5 - 0.05 = 0.45.
        Near(new Vector3(-0.475f, 0.45f, 0), border.topLeft.LocalPosition);
        Near(new Vector3(0.475f, -0.45f, 0), border.bottomRight.LocalPosition);
        Near(new Vector3(0.05f, 0.1f, 1), border.topLeft.LocalScale);
        // Edges fill what the two corners leave: 1 - 2 * 0.05 = 0.9 across and 1 - 2 * 0.1 = 0.8
        // down.
        Near(new Vector3(0.9f, 0.1f, 1), border.top.LocalScale);
        Near(new Vector3(0.05f, 0.8f, 1), border.left.LocalScale);

        // No finite local width gives 0.1 in the world at a scale of 0, so the piece must collapse
        // to zero rather than take an infinite or NaN scale.
        target.Transform.LocalScale = new Vector3(0, 1, 1);
        Run();
        Assert.Equal(Vector3.Zero, border.top.LocalScale);
    }
}

/// <summary>A mover that arrives on its first update.</summary>
sealed class JumpMover : TargetMoverBase
{
    protected override void MoveUpdate(float deltaTime)
    {
        // The position is set before arrival is reported, so whatever reacts to the arrival finds
        // the object in place.
        MoveTransform.Position = moveTarget;
        Arrive();
    }
}
