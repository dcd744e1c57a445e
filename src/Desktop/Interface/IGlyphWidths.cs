namespace DeadCount.Desktop.Interface;

/// <summary>What text layout needs to know of a font: how far each character moves the pen, and the line spacing.</summary>
public interface IGlyphWidths
{
    float Advance(int codepoint, float size);

    float LineHeight(float size);
}
