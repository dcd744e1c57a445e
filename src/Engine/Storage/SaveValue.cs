namespace DeadCount.Engine.Storage;

/// <summary>One stored value: an int, or a string when <see cref="Text"/> is set.</summary>
internal readonly struct SaveValue
{
    public readonly int Number;
    public readonly string? Text;

    private SaveValue(int number, string? text)
    {
        Number = number;
        Text = text;
    }

    public bool IsText => Text is not null;

    public static SaveValue Of(int number) => new(number, null);

    public static SaveValue Of(string text) => new(0, text);
}
