/*
 * Checks one settlement item view built by hand: what a tap on it sends out, and which materials
 * and tints it writes for a pair of colours, a rune or a gift. Each test takes a fresh view from
 * Icon(), calls SetItem, SetColor or ShowItemDesc on it, and reads the result back from its two
 * images or from an event caught through EventCenter. No frame is run, so all results must be
 * there as soon as the call returns.
 */
using Engine;
using Runeline.Tests.Game.Artifact;

namespace Runeline.Tests.Game.UI;

public class SettlementItemTests
{
    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, true);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    static SettlementMagicLevelItemUi Icon()
    {
        // Each image gets its own new Material, so a value read from one cannot have been written
        // through the other. Both images are assigned before Spawn, so whatever runs on spawning
        // finds them set.
        var o = new SceneObject("Item", true);
        var icon = o.AddComponent<SettlementMagicLevelItemUi>();
        icon.iconImage = Child(o, "Icon").AddComponent<Image>();
        icon.iconImage.Material = new Material();
        icon.borderImage = Child(o, "Border").AddComponent<Image>();
        icon.borderImage.Material = new Material();
        o.Spawn();
        return icon;
    }

    [Fact]
    public void Tapping_an_unlocked_item_opens_the_detail_window_with_its_name_and_description()
    {
        var icon = Icon();
        icon.SetItem(RuneBoard.Rune("rune_spark", ArtifactType.Supporter));
        var shown = new List<EventShowDtailText>();
        // The delegate is kept in a local because unregistering needs the same one. The finally
        // block removes it even when the tap throws, so it does not go on listening during later
        // tests.
        EventCallBack<EventShowDtailText> listen = e => shown.Add(e);
        EventCenter.RegisterEvent(listen);
        try
        {
            icon.ShowItemDesc();
        }
        finally
        {
            EventCenter.UnregisterEvent(listen);
        }

        var window = Assert.Single(Assert.Single(shown).textDatas);
        Assert.Equal(icon.Item!.NameString(), window.title);
        Assert.Equal(SettlementMagicLevelItemUi.NAME_TEXT_SIZE, window.titleSize);
        Assert.Equal(SettlementMagicLevelItemUi.DESC_TEXT_SIZE, Assert.Single(window.textStyles).fontSize);
        Assert.Equal(icon.Item.DescString(), Assert.Single(Assert.Single(window.textList)));
    }

    [Fact]
    public void An_item_of_one_colour_turns_the_second_colour_off_on_both_materials()
    {
        var icon = Icon();
        icon.SetColor(Color.white, Color.white);
        Assert.Equal(0f, icon.iconImage!.Material!.GetFloat(SettlementMagicLevelItemUi.USE_COLOR2_KEY));
        Assert.Equal(0f, icon.borderImage!.Material!.GetFloat(SettlementMagicLevelItemUi.USE_COLOR2_KEY));
        // The same view is used again, so the flag has to go back up from 0 to 1, not just start
        // out right.
        icon.SetColor(Color.white, Color.black);
        Assert.Equal(1f, icon.iconImage.Material.GetFloat(SettlementMagicLevelItemUi.USE_COLOR2_KEY));
        Assert.Equal(Color.black, icon.borderImage.Material.GetColor(SettlementMagicLevelItemUi.COLOR2_KEY));
    }

    [Fact]
    public void A_rune_shows_its_sigil_untinted_and_a_gift_after_it_gets_the_plain_icon_back()
    {
        var icon = Icon();
        var sigil = new Material();
        var rune = RuneBoard.Rune("rune_spark", ArtifactType.Supporter);
        rune.icon = sigil;
        // The two colours are opposites so that a wrong tint shows: black must reach the border
        // alone, while the icon image stays white.
        rune.iconColor1 = Color.black;
        rune.iconColor2 = Color.white;

        icon.SetItem(rune);
        Assert.Same(sigil, icon.iconImage!.Material);
        Assert.True(icon.iconImage.Enabled);
        Assert.Equal(Color.white, icon.iconImage.Color);
        // The sigil material is every view's: showing it here writes none of the icon's colours into it.
        Assert.False(sigil.HasProperty(SettlementMagicLevelItemUi.USE_COLOR2_KEY));
        Assert.Equal(Color.black, icon.borderImage!.Color);

        var gift = new MagicLevelAttributeValueItem { icon = new Sprite(), iconColor = Color.black };
        // The view still holds the rune here, so this call has to replace the shared sigil as well
        // as set the gift's sprite and colour.
        icon.SetItem(gift);
        Assert.NotSame(sigil, icon.iconImage.Material);
        Assert.Equal(0f, icon.iconImage.Material!.GetFloat(SettlementMagicLevelItemUi.USE_COLOR2_KEY));
        Assert.Same(gift.icon, icon.iconImage.Sprite);
        Assert.Equal(Color.black, icon.iconImage.Color);
    }
}
