using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>The turn banner: whose turn it is, in the participant's colour; removed after 3.5 s.</summary>
public sealed class TurnAdvice
{
    public int userAvatar;
    public string username = "";
    public Rgba background;

    /// <summary>The banner's sentence.</summary>
    public string text = "";

    public double createdAt;
}
