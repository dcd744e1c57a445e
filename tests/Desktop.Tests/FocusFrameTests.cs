/*
 * Measures the contrast of the focus frame's two colours, band and edge, against each listed
 * background and needs one of them to reach 3:1. Each colour becomes a relative luminance, and the
 * contrast is the ratio of two luminances.
 */
using DeadCount.Desktop.Interface;
using DeadCount.Desktop.Rendering;
using DeadCount.Game.Interface;
using EngineColor = DeadCount.Engine.Rendering.Color;

namespace DeadCount.Desktop.Tests;

public sealed class FocusFrameTests
{
    public static TheoryData<string, EngineColor> Backgrounds => new()
    {
        { "dark plate", Palette.Card },
        { "light plate", Palette.CardLight },
        { "backdrop", Palette.Backdrop },
        { "play plate", Palette.HudPlate },
        { "blood button", Palette.Blood },
        { "muted button", Palette.Muted },
        { "gold", Palette.Gold },
        { "sign-up card", new EngineColor(0.86f, 0.84f, 0.78f) },
        { "white", EngineColor.White },
        { "black", EngineColor.Black },
    };

    // Three to one is what a frame needs to be seen against what is around it.
    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void The_focus_frame_stands_out_on_every_background(string what, EngineColor background)
    {
        var bg = Colors.ToRaylib(background);
        // One colour is enough: a light one carries the frame on dark backgrounds, a dark one on
        // light.
        var best = Math.Max(Contrast(FocusFrame.Band, bg), Contrast(FocusFrame.Edge, bg));
        Assert.True(best >= 3.0, $"on the {what} the frame's contrast is only {best:0.0}:1");
    }

    private static double Contrast(Raylib_cs.Color a, Raylib_cs.Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // Putting the lighter colour on top makes the order of arguments irrelevant; white on
        // black gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Raylib_cs.Color c)
    {
        static double Channel(byte v)
        {
            var s = v / 255.0;
            // Undoes the sRGB curve: byte 10 (0.0392) takes the linear branch, byte 11 (0.0431)
            // the power.
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }
}
