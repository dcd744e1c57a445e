using DeadCount.Desktop.Input;
using DeadCount.Engine.Input;
using Raylib_cs;

namespace DeadCount.Desktop.Tests;

/// <summary>Key presses queued by the window come back to the game's keys, so a quick tap is not lost.</summary>
public sealed class KeyMapTests
{
    [Fact]
    public void Every_key_the_game_reads_comes_back_from_its_own_window_code()
    {
        for (var k = Key.A; k < Key.Count; k++) Assert.Equal(k, KeyMap.KeyOf(KeyMap.CodeOf(k)));
    }

    [Theory]
    [InlineData(KeyboardKey.Null)]
    [InlineData(KeyboardKey.Kp5)]
    [InlineData(KeyboardKey.Apostrophe)]
    public void A_window_key_the_game_does_not_read_gives_no_key(KeyboardKey code) => Assert.Null(KeyMap.KeyOf(code));
}
