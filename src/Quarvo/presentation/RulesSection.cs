namespace Quarvo.Presentation;

/// <summary>One part of the rules page: its heading and its text, paragraphs split by line breaks.</summary>
public sealed record RulesSection(string Title, string Body);
