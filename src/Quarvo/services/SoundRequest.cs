namespace Quarvo.Services;

/// <summary>One effect to play: what, how loud (0 to 1, the effects switch applied) and at what pitch (1 = as recorded).</summary>
public readonly record struct SoundRequest(SoundType Type, float Volume, float Pitch = 1f);
