using System.Text.RegularExpressions;

namespace DeadCount.Game.Online;

/// <summary>
/// The address checks of the sign-up. The pattern runs on the non-backtracking engine and the length is capped
/// at the longest address mail allows, so any input is checked in linear time.
/// </summary>
public static class EmailAddress
{
    public const int MaxLength = 254;

    /// <summary>Where the address field stops taking characters: well past the check, so it never cuts an address that the check would refuse.</summary>
    public const int InputLimit = 2 * MaxLength;

    private static readonly Regex Pattern = new(
        @"^([a-zA-Z0-9_\-\.]+)@((\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.)|(([a-zA-Z0-9\-]+\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\]?)$",
        RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    /// <summary>True when nothing but white space was typed.</summary>
    public static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>True when the whole address, trimmed, matches the pattern and is not longer than the cap.</summary>
    public static bool IsValid(string? address)
    {
        var trimmed = address?.Trim() ?? "";
        return trimmed.Length <= MaxLength && Pattern.IsMatch(trimmed);
    }
}
