namespace Quarvo.Content;

/// <summary>The content fails its checks; the message lists every problem, one a line.</summary>
public sealed class InvalidCatalogueException : Exception
{
    public InvalidCatalogueException(IReadOnlyList<string> problems)
        : base("The content catalogue is invalid:" + Environment.NewLine + string.Join(Environment.NewLine, problems.Select(p => "- " + p)))
    {
        Problems = problems;
    }

    public IReadOnlyList<string> Problems { get; }
}
