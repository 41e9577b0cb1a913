namespace Timberkeep.Core;

/// <summary>What a widget says: a string-table id such as <c>Text.Ok</c>, or a ready text. Either converts by itself.</summary>
public readonly record struct Caption(int Id, string? Literal)
{
    public bool IsEmpty => Id == 0 && Literal == null;

    public static implicit operator Caption(int id) => new(id, null);

    public static implicit operator Caption(string text) => new(0, text);
}
