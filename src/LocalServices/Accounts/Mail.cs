namespace Timberkeep.LocalServices.Accounts;

/// <summary>A mail. Title and content hold every language, each between its tags.</summary>
public sealed record Mail(string Title, string Content, Prize[] Prizes)
{
    public int Id { get; init; }
}
