namespace Engine;

/// <summary>
/// Content objects that check themselves once their file is loaded and every reference is resolved
/// (an event list checks that its methods exist). Problems go to the context with the object's line.
/// </summary>
public interface IContentChecked
{
    void CheckContent(ContentCheck check);
}

/// <summary>Where a content object's self-check reports its problems.</summary>
public readonly struct ContentCheck
{
    readonly ContentReader reader;
    readonly object subject;

    internal ContentCheck(ContentReader reader, object subject)
    {
        this.reader = reader;
        this.subject = subject;
    }

    public void Error(string message) => reader.ErrorAt(subject, message);

    /// <summary>Whether the content folder being read holds a file at this address, for objects that name addresses as text.</summary>
    public bool HasAddress(string address) => ContentLibrary.CheckAddress(address) == null && reader.Library.Addresses.ContainsKey(address);
}
