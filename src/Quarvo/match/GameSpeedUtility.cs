using Quarvo.Platform;

namespace Quarvo.Match;

/// <summary>The board's game-speed controls: 1, 1.25 and 1.5, the stored one shown opaque.</summary>
public sealed class GameSpeedUtility : Component
{
    /// <summary>The speeds offered, in control order.</summary>
    public static readonly float[] Speeds = { 1f, 1.25f, 1.5f };

    /// <summary>Opacity of the controls that are not the stored speed.</summary>
    public const float DimAlpha = 0.25f;

    public static GameSpeedUtility? instance => Single<GameSpeedUtility>.Instance;

    /// <summary>Opacity of each control, in control order.</summary>
    public float[] alphas = new float[Speeds.Length];

    protected override void Awake()
    {
        ClaimSingle<GameSpeedUtility>();
        RefreshControls();
    }

    /// <summary>Stores and applies a new speed.</summary>
    public void ChangeGameSpeed(float speed)
    {
        Host.Preferences.SetFloat(GameController.GameSpeedKey, speed);
        GameController.instance?.SetGameSpeed();
        RefreshControls();
    }

    /// <summary>The control within 0.05 of the stored speed is opaque, the others dimmed.</summary>
    public void RefreshControls()
    {
        var stored = Host.Preferences.GetFloat(GameController.GameSpeedKey, 1f);
        for (var i = 0; i < Speeds.Length; i++) alphas[i] = Math.Abs(Speeds[i] - stored) <= 0.05f ? 1f : DimAlpha;
    }
}
