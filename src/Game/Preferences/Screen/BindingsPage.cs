/*
 * Lays out the widgets a BindingsList works with and hands them over through its fields. Build
 * puts the list on the page, then makes the headers, one row per action and the message line;
 * clicks call the list's Begin and Reset. BuildOverlay fills in Prompt and Overlay, which Begin
 * uses, so both methods must have run before a slot is clicked. Slot labels stay blank until the
 * list's Show writes them.
 */
using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using DeadCount.Game.Controls;
using DeadCount.Game.Interface;
using static DeadCount.Game.Preferences.Screen.SettingsWidgets;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>
/// Builds the rebinding list: every action in two columns of rows, each with its three bindings and a reset,
/// and the line that says what a binding did under them. Headers, rows and that line share the page's height
/// in equal bands, so they close up when banners leave it less.
/// </summary>
internal static class BindingsPage
{
    public const float Row = 25f, Slot = 118f, Name = 150f;
    public static readonly Vector2 SlotSize = new(Slot - 4f, Row - 3f);

    public static BindingsList Build(Scene scene, GameObject page, SettingsScreen screen)
    {
        var list = page.AddComponent<BindingsList>();
        list.Screen = screen;
        // Rounded up, so an odd action goes to the left column: 7 actions give half = 4, with 4 on
        // the left and 3 on the right.
        var half = (GameActions.All.Count + 1) / 2;
        // The two extra bands are the header, band 0, and the message, the last one. With half = 4
        // there are 6 bands, and rows take 1 to 4.
        var bands = half + 2;
        // 150 + 3 × 118 + 25 + 8 = 537: the name, three slots, the reset button and a little air.
        var columnWidth = Name + 3f * Slot + Row + 8f;
        for (var side = 0; side < 2; side++)
        {
            // The columns sit at ±278.5, which leaves 20 between them. The rows below repeat this
            // sum and must stay in step with it, or headers and slots no longer line up.
            var x = (side == 0 ? -1f : 1f) * (columnWidth * 0.5f + 10f);
            var header = Area(scene, page, $"Header{side}", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(columnWidth, Row));
            Band(header, 0, bands, columnWidth, 0f);
            header.GetComponent<UiRect>()!.Offset = new Vector2(x, 0f);
            Heading(scene, header, "Action", 0f, Name, TextAlign.Left);
            Heading(scene, header, "Primary", Name, Slot, TextAlign.Center);
            Heading(scene, header, "Secondary", Name + Slot, Slot, TextAlign.Center);
            Heading(scene, header, "Pad", Name + 2f * Slot, Slot, TextAlign.Center);
        }
        for (var i = 0; i < GameActions.All.Count; i++)
        {
            var action = GameActions.All[i];
            var side = i < half ? 0 : 1;
            var x = (side == 0 ? -1f : 1f) * (columnWidth * 0.5f + 10f);
            var row = Area(scene, page, action.Id, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(columnWidth, Row));
            // The remainder restarts the count for the right column: with half = 4, action 5 lands
            // in band 2 there.
            Band(row, 1 + i % half, bands, columnWidth, 0f);
            row.GetComponent<UiRect>()!.Offset = new Vector2(x, 0f);
            Label(scene, row, "Name", action.Label, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(Name, Row), 17f);
            var slots = new UiButton[3];
            // The column's number is both its place in the array and its place in the row.
            // BindingsList.Show casts the index back to a column, so the values must stay 0 to 2.
            // Each click handler captures its own action and column.
            foreach (var column in Enum.GetValues<BindingColumn>())
                slots[(int)column] = Button(scene, row, column.ToString(), "", new Vector2(0f, 0.5f), new Vector2(Name + (int)column * Slot, 0f), SlotSize, Face,
                    () => list.Begin(action, column));
            foreach (var slot in slots)
            {
                ButtonLabel(slot).FontSize = 15f;
                FillHeight(slot, 3f);
            }
            FillHeight(Button(scene, row, "Reset", "↺", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(Row, Row - 3f), Face, () => list.Reset(action)), 3f);
            // Show walks these entries to refresh labels, marks and locked slots; a row not added
            // here would never be updated.
            list.Rows.Add((action, slots));
        }
        list.Message = Label(scene, page, "Message", "", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1100f, 26f), 18f, Warning, TextAlign.Center);
        Band(list.Message.GameObject, bands - 1, bands, 1100f, 0f);
        return list;
    }

    /// <summary>The veil shown while a binding waits for its control; built last on the screen so it covers it and takes its clicks.</summary>
    public static void BuildOverlay(Scene scene, GameObject screen, BindingsList list)
    {
        var overlay = Panel(scene, screen, "Capture", Dim);
        var box = Area(scene, overlay, "Box", Centre, Vector2.Zero, new Vector2(680f, 150f));
        Widgets.Paint(box, Face, takesPointer: true);
        list.Prompt = Label(scene, box, "Prompt", "", Centre, Vector2.Zero, new Vector2(660f, 130f), 26f, Text, TextAlign.Center);
        // Starts hidden; Begin shows it, and the list hides it again when the capture ends or the
        // list is disabled.
        overlay.SetActive(false);
        list.Overlay = overlay;
    }

    private static void Heading(Scene scene, GameObject header, string text, float x, float width, TextAlign align) =>
        Label(scene, header, text, text.ToUpperInvariant(), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, Row), 14f, TextDim, align);
}
