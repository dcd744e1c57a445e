/*
 * Clipboard text access behind an interface; reads can return null, so callers must check.
 */
namespace DeadCount.Engine.Platform;

public interface IClipboard
{
    string? GetText();

    void SetText(string text);
}
