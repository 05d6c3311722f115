using System.Numerics;
using Engine;
using Runeline.Tests.Game.Artifact;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.UI;

/// <summary>
/// The small rune game of <see cref="RuneBoard"/> with an upgrade board laid out on the field: the offer
/// row along y = 4, the coin place at (0, 6), the reroll and skip areas at the top corners, the two spell
/// panels at y = -2 and the magic panel at (0, -6). A hand drags with touch samples as the handler sends them.
/// </summary>
sealed class BoardField
{
    public readonly RuneBoard runes;
    public readonly UpgradeArtifactListUi row;
    public readonly SpellStatusUi left;
    public readonly SpellStatusUi right;
    public readonly AdditionalUpgradeStatusUi magic;
    public readonly UpgradeRerollSystemUiArea reroll;
    public readonly UpgradeAdandonSystemUiArea skip;

    public static readonly Vector2 RerollAt = new(-3.5f, 7);
    public static readonly Vector2 SkipAt = new(3.5f, 7);
    public static readonly Vector2 CoinAt = new(0, 6);

    public BoardField(float magicCoinBonus = 2f, float recoup = 0f)
    {
        runes = new RuneBoard(magicCoinBonus: magicCoinBonus, recoup: recoup);
        var upgrades = runes.upgrades;

        var rowObject = new SceneObject("Offer row");
        rowObject.Transform.Position = new Vector3(0, 4, 0);
        var layout = rowObject.AddComponent<UiCenterList>();
        layout.width = 6;
        row = rowObject.AddComponent<UpgradeArtifactListUi>();
        row.listUi = layout;
        row.artifactUi = OfferIconTemplate("Offered rune");
        row.additionArtifacyUi = OfferIconTemplate("Token");
        var place = new SceneObject("Coin place");
        place.Transform.SetParent(rowObject.Transform, false);
        place.Transform.LocalPosition = new Vector3(CoinAt.X, CoinAt.Y - 4, 0);
        row.additionArtifact = place.Transform;
        rowObject.Spawn();

        left = Panel("Left panel", new Vector3(-2.5f, -2, 0), SpellSlot.Left);
        right = Panel("Right panel", new Vector3(2.5f, -2, 0), SpellSlot.Right);
        magic = Target<AdditionalUpgradeStatusUi>("Magic panel", new Vector3(0, -6, 0), new Vector2(2, 2));
        magic.magicArtifactUi = Target<ArtifactUiBase>("Magic rune", new Vector3(0, -6, 0), new Vector2(1, 1));
        reroll = Target<UpgradeRerollSystemUiArea>("Reroll", new Vector3(RerollAt, 0), new Vector2(1.5f, 1.5f));
        skip = Target<UpgradeAdandonSystemUiArea>("Skip", new Vector3(SkipAt, 0), new Vector2(1.5f, 1.5f));

        upgrades.upgradeListUi = row;
        upgrades.leftSpellStatus = left;
        upgrades.rightSpellStatus = right;
        upgrades.additionalUpgradeStatus = magic;
        upgrades.UpdateIcon();
        Frame();
    }

    public GameManager Game => runes.game;
    public UpgradeManager Upgrades => runes.upgrades;
    public InteractiveUiManager Touch => runes.game.interactiveUiManager;

    public static void Frame() => EngineHost.RunFrame(0.02f);

    /// <summary>An offered icon that the hand can drag, as the board's template has it.</summary>
    static UpgradeArtifactUi OfferIconTemplate(string name)
    {
        var o = new SceneObject(name);
        var range = o.AddComponent<RectUiRange>();
        range.size = new Vector2(1.2f, 1.2f);
        var drag = o.AddComponent<DragableUi>();
        var ui = new UpgradeArtifactUi
        {
            touchRange = range,
            ignoreTiming = true,
            funcComponents = [drag],
            hintBlinkController = o.AddComponent<HintBlinkShaderController>(),
        };
        o.AttachComponent(ui);
        var count = new SceneObject("Count");
        count.Transform.SetParent(o.Transform, false);
        ui.numberDisplayObj = count;
        ui.numberText = count.AddComponent<FieldText>();
        ui.lootLockIcon = Mark(o, "Lock mark");
        ui.bonusIcon = Mark(o, "Gift mark");
        return ui;
    }

    static SceneObject Mark(SceneObject icon, string name)
    {
        var mark = new SceneObject(name);
        mark.Transform.SetParent(icon.Transform, false);
        return mark;
    }

    static T Target<T>(string name, Vector3 position, Vector2 size)
        where T : InteractiveUi, new()
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var range = o.AddComponent<RectUiRange>();
        range.size = size;
        var ui = new T
        {
            touchRange = range,
            ignoreTiming = true,
            hintBlinkController = o.AddComponent<HintBlinkShaderController>(),
        };
        o.AttachComponent(ui);
        o.Spawn();
        return ui;
    }

    /// <summary>A spell panel four wide and three high: main and second on its upper row, four supporters below.</summary>
    static SpellStatusUi Panel(string name, Vector3 at, SpellSlot slot)
    {
        var panel = Target<SpellStatusUi>(name, at, new Vector2(4, 3));
        panel.spellSlot = slot;
        panel.mainArtifactUi = Target<ArtifactUiBase>(name + " main", at + new Vector3(-1, 0.8f, 0), new Vector2(0.9f, 0.9f));
        panel.secondArtifactUi = Target<ArtifactUiBase>(name + " second", at + new Vector3(1, 0.8f, 0), new Vector2(0.9f, 0.9f));
        for (var i = 0; i < 4; i++)
            panel.supporterUis.Add(Target<ArtifactUiBase>($"{name} supporter {i}", at + new Vector3(-1.5f + i, -0.8f, 0), new Vector2(0.9f, 0.9f)));
        return panel;
    }

    /// <summary>The offered icon that shows the rune.</summary>
    public UpgradeArtifactUi IconOf(ArtifactSO rune)
    {
        foreach (var icon in row.CurrentArtifactUis)
            if (icon.Artifact == rune)
                return (UpgradeArtifactUi)icon;
        throw new InvalidOperationException($"no icon shows {rune.artifactNameKey}");
    }

    public static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    public static HintState Hint(InteractiveUi ui) => ui.hintBlinkController!.currentHintState;

    /// <summary>The first sample of a touch that comes down at <paramref name="at"/>.</summary>
    static TouchInfo Down(Vector2 at) =>
        new()
        {
            startTouchPosition = at,
            lastTouchPosition = at,
            touchPosition = at,
            isTouch = true,
            isTouchChange = true,
            isTouchInteractive = true,
        };

    /// <summary>Presses at one point and holds the touch at another, without letting go.</summary>
    public void Hold(Vector2 from, Vector2 at)
    {
        Touch.OnTouch(Down(from));
        Touch.OnTouch(
            new TouchInfo
            {
                startTouchPosition = from,
                lastTouchPosition = from,
                touchPosition = at,
                isTouch = true,
            }
        );
    }

    /// <summary>Presses at one point, drags in two steps to another and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        var mid = (from + to) / 2;
        Touch.OnTouch(Down(from));
        Touch.OnTouch(
            new TouchInfo
            {
                startTouchPosition = from,
                lastTouchPosition = from,
                touchPosition = mid,
                isTouch = true,
            }
        );
        Touch.OnTouch(
            new TouchInfo
            {
                startTouchPosition = from,
                lastTouchPosition = mid,
                touchPosition = to,
                isTouch = true,
            }
        );
        Touch.OnTouch(
            new TouchInfo
            {
                startTouchPosition = from,
                lastTouchPosition = to,
                touchPosition = to,
                isTouchChange = true,
            }
        );
    }

    /// <summary>
    /// Rolls an offer and shows it with its token, as the flow does after a defeated enemy; the runes
    /// named come first (entered as locked runes, which every offer shows first, and then unlocked again).
    /// </summary>
    public List<ArtifactSO> Offer(params ArtifactSO[] first)
    {
        Upgrades.LootLockedArtifacts.AddRange(first);
        var offer = new List<ArtifactSO>(Upgrades.GenerateUpgrades());
        Upgrades.LootLockedArtifacts.Clear();
        Upgrades.ShowUpgrade();
        Frame();
        return offer;
    }
}
