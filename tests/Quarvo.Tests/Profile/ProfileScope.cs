using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

/// <summary>
/// What a profile test controls beyond its host: the UTC clock (starting at <see cref="Start"/>), the
/// envelope secrets (fixed test ones unless told otherwise), a log sink and the cultures. Restores all
/// of them and the profile on dispose.
/// </summary>
internal sealed class ProfileScope : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 9, 17, 5, 42, DateTimeKind.Utc);

    public const string TestPassword = "Tq7#zL!m2@Vx9";

    public static readonly byte[] TestSalt = [11, 22, 33, 44, 55, 66, 77, 88, 99, 110, 121, 132, 143];

    public static EnvelopeSecrets TestSecrets => new(TestPassword, TestSalt);

    private readonly System.Globalization.CultureInfo culture = System.Globalization.CultureInfo.CurrentCulture;
    private readonly System.Globalization.CultureInfo uiCulture = System.Globalization.CultureInfo.CurrentUICulture;

    public ProfileScope(bool fixedSecrets = true, string cultureName = "en-US")
    {
        Core.UtcNow = () => Now;
        if (fixedSecrets) EnvelopeSecrets.Override(TestSecrets);
        SetCulture(cultureName);
        Log.Attach(LogSink);
    }

    /// <summary>What the profile's clock reads.</summary>
    public DateTime Now { get; set; } = Start;

    public MemoryLogSink LogSink { get; } = new();

    /// <summary>Makes <paramref name="name"/> the current culture and interface culture of the test.</summary>
    public static void SetCulture(string name)
    {
        var culture = System.Globalization.CultureInfo.GetCultureInfo(name);
        System.Globalization.CultureInfo.CurrentCulture = culture;
        System.Globalization.CultureInfo.CurrentUICulture = culture;
    }

    public void Dispose()
    {
        Log.Detach(LogSink);
        Core.UtcNow = static () => DateTime.UtcNow;
        Core.Player = new Player();
        EnvelopeSecrets.Override(null);
        EnvelopeSecrets.ForgetCached();
        System.Globalization.CultureInfo.CurrentCulture = culture;
        System.Globalization.CultureInfo.CurrentUICulture = uiCulture;
    }
}
