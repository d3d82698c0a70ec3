using Quarvo.Services;

namespace Quarvo.Tests.Content;

/// <summary>Swaps in a profile for one test and puts the previous one and its texts back afterwards.</summary>
internal sealed class ProfileLanguageScope : IDisposable
{
    private readonly Quarvo.Profile.Player previous = Core.Player;

    public ProfileLanguageScope(int scenario = 1, string languageCode = "EN")
    {
        Core.Player = new Quarvo.Profile.Player { scenario = scenario, languageCode = languageCode };
    }

    public void Dispose()
    {
        Core.Player = previous;
        GameMultiLang.Load(previous.languageCode);
    }
}
