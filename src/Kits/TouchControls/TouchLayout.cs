using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Rendering;
using DeadCount.Engine.Scenes;
using static DeadCount.Kits.Actions.ActionId;
using DeadCount.Kits.Actions;

namespace DeadCount.Kits.TouchControls;

/// <summary>
/// The standard on-screen layout: a move stick bottom left, a look stick bottom right and a cluster of action
/// buttons above it, each writing the name it is labelled with. The panel is a plain container, so the view
/// behind it stays clickable where no control sits.
/// </summary>
public static class TouchLayout
{
    private static readonly Color Base = new(1f, 1f, 1f, 0.18f);
    private static readonly Color KnobColor = new(1f, 1f, 1f, 0.45f);

    // Name, label, offset from the bottom-right corner, diameter.
    private static readonly (ActionId Action, string Label, Vector2 Offset, float Size)[] Buttons =
    [
        (Fire, "FIRE", new(-320f, -70f), 130f),
        (Zoom, "AIM", new(-470f, -60f), 90f),
        (Jump, "JUMP", new(-60f, -300f), 90f),
        (Crouch, "CROUCH", new(-170f, -320f), 80f),
        (Reload, "RELOAD", new(-280f, -230f), 80f),
        (ThrowGrenade, "GRENADE", new(-390f, -180f), 80f),
        (SelectNextWeapon, "WEAPON", new(-60f, -410f), 80f),
        (MeleeAttack, "MELEE", new(-170f, -430f), 70f),
        (Sprint, "RUN", new(-60f, -60f - 250f - 190f), 70f),
    ];

    /// <summary>Builds the layout under a canvas (or any interface object) and returns its panel.</summary>
    public static GameObject Build(Scene scene, GameObject parent, string name = "TouchControls")
    {
        var panel = scene.CreateObject(name, parent);
        panel.AddComponent<UiRect>().Stretch();
        Stick(scene, panel, "MoveStick", new Vector2(0f, 1f), new Vector2(60f, -60f), JoystickMoveX, JoystickMoveY);
        Stick(scene, panel, "LookStick", new Vector2(1f, 1f), new Vector2(-60f, -60f), JoystickLookX, JoystickLookY);
        foreach (var (control, label, offset, size) in Buttons) Button(scene, panel, control, label, offset, size);
        return panel;
    }

    private static void Stick(Scene scene, GameObject panel, string name, Vector2 anchor, Vector2 offset, ActionId axisX, ActionId axisY)
    {
        var stick = scene.CreateObject(name, panel);
        stick.AddComponent<UiRect>().Place(anchor, offset, new Vector2(220f, 220f));
        stick.AddComponent<UiImage>().Set(ImageShape.Circle, Base);
        var knob = scene.CreateObject("Knob", stick);
        var knobRect = knob.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f));
        knob.AddComponent<UiImage>().Set(ImageShape.Circle, KnobColor).RaycastTarget = false;
        var control = stick.AddComponent<OnScreenStick>();
        control.AxisX = axisX;
        control.AxisY = axisY;
        control.Knob = knobRect;
        control.Radius = 80f;
    }

    private static void Button(Scene scene, GameObject panel, ActionId control, string label, Vector2 offset, float size)
    {
        var button = scene.CreateObject(ActionNames.Of(control), panel);
        button.AddComponent<UiRect>().Place(new Vector2(1f, 1f), offset, new Vector2(size, size));
        button.AddComponent<UiImage>().Set(ImageShape.Circle, Base);
        button.AddComponent<OnScreenButton>().Button = control;
        var text = scene.CreateObject("Label", button);
        text.AddComponent<UiRect>().Stretch();
        var ui = text.AddComponent<UiText>();
        ui.Text = label;
        ui.FontSize = size > 100f ? 26f : 16f;
    }

    private static UiImage Set(this UiImage image, ImageShape shape, Color color)
    {
        image.Shape = shape;
        image.Color = color;
        return image;
    }
}
