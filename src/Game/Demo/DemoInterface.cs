/*
 * Builds the demo's on-screen controls in a given scene with the Widgets helpers. Build makes the
 * canvas and two text lines, then passes the canvas to Panel for the interactive controls and to
 * Shapes for a display of icons and fills. The behaviour sits in handlers attached in Panel, which
 * capture the labels they update and write the fog straight into the scene's render settings. No
 * static state is kept, so a second Build starts with its own click count.
 */
using System.Globalization;
using System.Numerics;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Content;
using DeadCount.Game.Interface;
using DeadCount.Game.Level.Interface;
using static DeadCount.Game.Interface.Widgets;

namespace DeadCount.Game.Demo;

/// <summary>
/// The demo's interface: a title, a rich-text line, a panel with a button and its counter, a fog slider, a
/// name field with a greeting, a row of the drawn shapes and the three fill kinds.
/// </summary>
public static class DemoInterface
{
    public const string Title = "DeadCount demo";
    /// <summary>
    /// These paths repeat the object names passed in Build and Panel, from the canvas down, so
    /// renaming an object there means changing its path here too. "Fog" leads to the slider; its
    /// caption is the separate object "FogLabel".
    /// </summary>
    public const string ButtonPath = "Canvas/Panel/Button";
    public const string CounterPath = "Canvas/Panel/Counter";
    public const string SliderPath = "Canvas/Panel/Fog";
    public const string NamePath = "Canvas/Panel/Name";
    public const string GreetingPath = "Canvas/Panel/Greeting";

    public static void Build(Scene scene)
    {
        var canvas = Widgets.Canvas(scene, "Canvas");
        Label(scene, canvas, "Title", Title, new Vector2(0f, 0f), new Vector2(28f, 20f), new Vector2(700f, 60f), 46f, Palette.HudText, TextAlign.TopLeft);
        Label(scene, canvas, "Status", "Lights <color=green>on</color>, zombies <color=red>none yet</color>", new Vector2(0f, 0f), new Vector2(30f, 80f), new Vector2(700f, 36f), 26f, Palette.HudText, TextAlign.TopLeft);
        Panel(scene, canvas);
        Shapes(scene, canvas);
    }

    /// <summary>
    /// The controls share one anchor and are stacked by vertical offset, each starting beyond the
    /// end of the one before: counter 24 to 58, button 70 to 130, fog caption 160 to 190, slider
    /// 200 to 228, name field 260 to 310, greeting 326 to 396, within a panel 470 high.
    /// </summary>
    private static void Panel(Scene scene, GameObject canvas)
    {
        var panel = Box(scene, canvas, "Panel", new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(400f, 470f), new Color(0.06f, 0.07f, 0.1f, 0.78f));

        var counter = Label(scene, panel, "Counter", "Clicked 0 times", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(360f, 34f), 26f, Palette.HudText, TextAlign.Center);
        var button = Box(scene, panel, "Button", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(260f, 60f), new Color(0.85f, 0.22f, 0.18f));
        var click = button.AddComponent<AudioSource>();
        click.PlayOnAwake = false;
        // A captured local rather than a field: it lives as long as the button's handler.
        var clicks = 0;
        Clickable(button, () =>
        {
            click.PlayOneShot(Sounds.UiClick);
            clicks++;
            counter.Text = clicks == 1 ? "Clicked 1 time" : $"Clicked {clicks} times";
        });
        // Position and size are zero because Stretch, on the next line, fits the caption to the
        // button.
        var caption = Label(scene, button, "Label", "Click me", Vector2.Zero, Vector2.Zero, Vector2.Zero, 28f, Palette.HudText, TextAlign.Center);
        caption.GameObject.GetComponent<UiRect>()!.Stretch();

        var fogLabel = Label(scene, panel, "FogLabel", "Fog 0.020", new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(360f, 30f), 24f, Palette.HudText, TextAlign.Left);
        var slider = Slider(scene, panel, "Fog", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(340f, 28f), 0f, 0.08f);
        // The density is read once, here, so DemoWorld.Build has to run first for the slider to
        // start at its 0.02, a quarter of the 0.08 range. The value is set before the handler is
        // attached, so the caption keeps its literal "0.020", which matches that density.
        slider.Value = scene.RenderSettings.FogDensity;
        slider.ValueChanged += v =>
        {
            scene.RenderSettings.FogDensity = v;
            // The invariant culture keeps the decimal point on every system: 0.035 gives "Fog
            // 0.035", not "Fog 0,035".
            fogLabel.Text = "Fog " + v.ToString("0.000", CultureInfo.InvariantCulture);
        };

        var field = TextField(scene, panel, "Name", "Type your name", new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(340f, 50f));
        var greeting = Label(scene, panel, "Greeting", "Hello, stranger", new Vector2(0.5f, 0f), new Vector2(0f, 326f), new Vector2(360f, 70f), 26f, Palette.HudText, TextAlign.Top);
        field.TextChanged += t => greeting.Text = t.Length == 0 ? "Hello, stranger" : "Hello, <color=yellow>" + t + "</color>";
    }

    private static void Shapes(Scene scene, GameObject canvas)
    {
        var row = Area(scene, canvas, "Shapes", new Vector2(0f, 1f), new Vector2(28f, -28f), new Vector2(760f, 150f));
        var shapes = new[] { ImageShape.Skull, ImageShape.Heart, ImageShape.Coin, ImageShape.Star, ImageShape.Lock, ImageShape.Grenade, ImageShape.Crosshair, ImageShape.Pause, ImageShape.Arrow, ImageShape.Ring };
        // Icons 60 wide at steps of 74 leave gaps of 14; the tenth starts at 666 and ends at 726,
        // inside the row's 760.
        for (var i = 0; i < shapes.Length; i++)
            Image(scene, row, shapes[i].ToString(), shapes[i], new Vector2(i * 74f, 0f), new Vector2(60f, 60f), IconColour(shapes[i]));
        // Same place and size as the health bar that follows, so it marks the full 300 while the
        // bar at 0.7 fills 210.
        Image(scene, row, "HealthBack", ImageShape.Rectangle, new Vector2(0f, 90f), new Vector2(300f, 26f), new Color(0f, 0f, 0f, 0.55f));
        var health = Image(scene, row, "Health", ImageShape.Rectangle, new Vector2(0f, 90f), new Vector2(300f, 26f), new Color(0.2f, 0.85f, 0.3f));
        health.FillMethod = FillMethod.Horizontal;
        health.FillAmount = 0.7f;
        var timer = Image(scene, row, "Timer", ImageShape.Circle, new Vector2(330f, 70f), new Vector2(70f, 70f), new Color(1f, 0.8f, 0.2f));
        timer.FillMethod = FillMethod.Radial;
        timer.FillAmount = 0.65f;
        var level = Image(scene, row, "Level", ImageShape.Rounded, new Vector2(430f, 70f), new Vector2(30f, 70f), new Color(0.3f, 0.6f, 1f));
        level.FillMethod = FillMethod.Vertical;
        level.FillAmount = 0.4f;
    }

    /// <summary>
    /// Shapes without a case of their own, such as the skull and the lock, fall through to
    /// near-white.
    /// </summary>
    private static Color IconColour(ImageShape shape) => shape switch
    {
        ImageShape.Heart => new Color(0.9f, 0.2f, 0.25f),
        ImageShape.Coin or ImageShape.Star => new Color(1f, 0.8f, 0.2f),
        ImageShape.Grenade => new Color(0.35f, 0.5f, 0.3f),
        _ => new Color(0.92f, 0.92f, 0.95f),
    };

    private static UiImage Image(Scene scene, GameObject parent, string name, ImageShape shape, Vector2 at, Vector2 size, Color colour)
    {
        var o = Area(scene, parent, name, Vector2.Zero, at, size);
        return Paint(o, colour, shape);
    }
}
