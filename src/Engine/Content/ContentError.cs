namespace Engine;

/// <summary>One problem found in a content file, shown to the author as "file:line: message".</summary>
public readonly record struct ContentError(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}

/// <summary>Raised when content could not be loaded; carries every error of the load, not just the first.</summary>
public sealed class ContentException : Exception
{
    public IReadOnlyList<ContentError> Errors { get; }

    public ContentException(IReadOnlyList<ContentError> errors)
        : base(string.Join("\n", errors))
    {
        Errors = errors;
    }

    // Content errors are for authors: the message alone says what and where.
    public override string? StackTrace => null;

    public override string ToString() => Message;
}
