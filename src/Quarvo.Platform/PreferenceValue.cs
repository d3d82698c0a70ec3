namespace Quarvo.Platform;

/// <summary>One stored preference: its kind and its value. A read of another kind gets the default.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, long Integer, double Real);

internal enum PreferenceKind
{
    Text = 0,
    Integer = 1,
    Float = 2,
}
