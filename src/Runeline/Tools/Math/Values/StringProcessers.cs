using System.Text;
using Engine;

namespace Runeline.Tools.Values;

/// <summary>Something that fills the value placeholders it knows (such as "$dam%") in a description.</summary>
public interface IStringProcesser
{
    void ProcessValueKeyword(ref StringBuilder sb);
}

/// <summary>The base of the effect components that fill their own placeholders in descriptions.</summary>
public abstract class StringProcesserMono : Component, IStringProcesser
{
    public abstract void ProcessValueKeyword(ref StringBuilder sb);
}
