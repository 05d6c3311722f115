using System.Numerics;
using Engine;
using Runeline;
using Runeline.Tools.Objects;

namespace Desktop;

/// <summary>
/// The contact sheet of the effect library behind --sample effects: every shipped effect template in a
/// labelled cell of a grid, the one-shot ones fired again every few seconds, the lasting ones (an aura, a
/// chain, a reach) held, and a core's numbers under a steady rain of blows, as a busy battle gives them. It
/// runs on a game manager of its own, so the effects use their real pools.
/// </summary>
static class EffectSheetScene
{
    const int Columns = 3;
    const float CellWidth = 2.9f;
    const float CellHeight = 2.6f;

    /// <summary>With <paramref name="still"/> the sheet stops its clocks a moment after the first firing, so a picture shows every effect in flight.</summary>
    public static void Build(bool still)
    {
        ContentTypes.Register(typeof(GameManager).Assembly);
        SampleParts.Camera(8);
        SampleParts.Backdrop();
        StartGame();
        var sheet = new SceneObject("Effect sheet");
        sheet.AddComponent<Driver>().still = still;
        sheet.Spawn();
    }

    /// <summary>A game manager with every manager on a child object and the roots that effects are made under.</summary>
    static void StartGame()
    {
        var root = new SceneObject("Game");
        var game = GameManager.AddWithFreshManagers(root);
        var roots = game.RootManager;
        roots.fxRoot = Child(root, "Effects", true);
        roots.etcRoot = Child(root, "Etc", true);
        roots.floatingRoot = Child(root, "Floating", true);
        roots.preloadRoot = Child(root, "Preload", false);
        root.Spawn();
    }

    static Transform Child(SceneObject parent, string name, bool active)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.SetActive(active);
        return o.Transform;
    }

    static Vector2 Cell(int index) => new((index % Columns - (Columns - 1) / 2f) * CellWidth, 6.4f - index / Columns * CellHeight);

    /// <summary>Fires the one-shot effects on a cycle and keeps the game clock running for those on game time.</summary>
    sealed class Driver : Component
    {
        static readonly string[] oneShots =
        [
            "effects/hit-spark",
            "effects/reflection-flash",
            "effects/perfect-reflection-flash",
            "effects/blast",
            "effects/beam",
            "effects/flight",
            "effects/damage-number",
            "effects/mana-burst",
            "effects/vine-flight",
        ];

        const float Cycle = 1.6f;

        /// <summary>Seconds between two blows on the core of the stream cell: ten a second, as several balls and a burn give.</summary>
        const float StreamEvery = 0.1f;

        /// <summary>The blows of the stream, in turn: small and large, so that the numbers' sizes mix.</summary>
        static readonly float[] streamBlows = [8, 24, 61, 150, 12, 37, 5, 96];

        /// <summary>Seconds after the first firing at which a still sheet stops.</summary>
        const float StillAge = 0.08f;

        public bool still;
        ValueBar? bar;
        ScreenFx? vignette;
        bool vignetteShown;
        int firings;
        float nextFire = 0.5f;
        float firstFire = float.NaN;
        float nextBlow;
        int blows;
        DamageTextFx? coreNumber;
        int streamCell;

        protected override void OnStart()
        {
            for (var i = 0; i < oneShots.Length; i++)
                Label(i, Caption(oneShots[i]));
            var lasting = oneShots.Length;
            Label(lasting, "aura");
            var holder = Dot(Cell(lasting));
            Template<AttachFx>("effects/aura").NewAttach(holder);
            Label(lasting + 1, "chain");
            var a = Dot(Cell(lasting + 1) + new Vector2(-1.1f, 0.2f));
            var b = Dot(Cell(lasting + 1) + new Vector2(1.1f, -0.2f));
            Template<LinkFx>("effects/chain").NewFx(a, b);
            GameManager.Instance!.GeneralUiManager.collectManaTarget = Dot(Cell(7) + new Vector2(0, 1.4f));
            Label(lasting + 2, "range hint");
            var hint = SceneObject.Instantiate(
                Template<CircleRangeHintController>("effects/range-hint-circle"),
                GameManager.Instance!.RootManager.EtcRoot
            );
            hint.SetSize(new Vector2(1.6f, 1.6f));
            hint.SetCenterAndSpeed(Cell(lasting + 2), Vector2.Zero);
            Label(lasting + 3, "value bar");
            var barObj = SceneObject.Instantiate(Content.Load<SceneObject>("ui/value-bar"));
            barObj.Transform.Position = new Vector3(Cell(lasting + 3), 0);
            barObj.Transform.LocalScale = new Vector3(0.6f, 1, 1);
            bar = barObj.GetComponent<ValueBar>();
            bar?.SetCurrentValue(100);
            bar?.ImmedChangeValue();
            streamCell = lasting + 4;
            Label(streamCell, "ten core blows a second");
            coreNumber = Template<DamageTextFx>("effects/damage-number-core");

            // The screen's rim, on an overlay of its own as the game has one for its screen effects.
            var overlay = new SceneObject("Screen effects", rectTransform: true);
            overlay.AddComponent<Canvas>().sortingOrder = 50;
            overlay.AddComponent<ScreenFxSystem>().targetCanvas = overlay.Transform;
            overlay.Spawn();
            vignette = Template<ScreenFx>("effects/screen-vignette");
        }

        static string Caption(string address) => address[(address.LastIndexOf('/') + 1)..].Replace('-', ' ');

        static T Template<T>(string address)
            where T : Component =>
            Content.Load<SceneObject>(address).GetComponent<T>() ?? throw new InvalidOperationException($"{address} has no {typeof(T).Name}");

        static void Label(int index, string text)
        {
            var o = new SceneObject("Label " + text);
            o.Transform.Position = new Vector3(Cell(index) + new Vector2(0, -1f), 0);
            var label = o.AddComponent<FieldText>();
            label.fontKind = FontKind.Content;
            label.fontSize = 0.25f;
            label.color = SampleParts.Quiet;
            label.SetText(text);
            o.Spawn();
        }

        static Transform Dot(Vector2 at)
        {
            var o = new SceneObject("Anchor");
            o.Transform.Position = new Vector3(at, 0);
            o.Spawn();
            return o.Transform;
        }

        protected override void Update()
        {
            MainGameUpdater.Instance.GameFlowUpdate(Time.deltaTime);
            if (still && Time.time >= firstFire + StillAge)
                Time.timeScale = 0;
            // The stream runs from the start, so that a still sheet shows a core's numbers half a second deep.
            while (coreNumber != null && Time.timeScale > 0 && Time.time >= nextBlow)
            {
                coreNumber.NewDamageText(streamBlows[blows++ % streamBlows.Length], Cell(streamCell) + new Vector2(0, -0.3f));
                nextBlow += StreamEvery;
            }
            if (Time.time < nextFire)
                return;
            if (float.IsNaN(firstFire))
                firstFire = Time.time;
            nextFire = Time.time + Cycle;
            if (!vignetteShown && ScreenFxSystem.Instance != null && vignette != null)
            {
                vignette.NewFx();
                vignetteShown = true;
            }
            // The bar loses a share at each firing and refills after four, so its trailing part shows.
            firings++;
            bar?.SetCurrentValue(firings % 4 == 0 ? 100 : 100 - firings % 4 * 22);
            for (var i = 0; i < oneShots.Length; i++)
            {
                var at = Cell(i);
                var template = Content.Load<SceneObject>(oneShots[i]);
                if (template.GetComponent<DamageTextFx>() is { } number)
                    number.NewDamageText(128, at);
                else if (template.GetComponent<MoveFx>() is { } move)
                    move.NewFx(at + new Vector2(-1.1f, -0.3f), at + new Vector2(1.1f, 0.4f));
                else if (template.GetComponent<CollectResourceParticleController>() is { } burst)
                    burst.NewFx(at + new Vector2(0, 0.3f), 30);
                else if (template.GetComponent<PositionFx>() is { } placed)
                    placed.NewFx(at).SetScale(0.9f);
            }
        }
    }
}
