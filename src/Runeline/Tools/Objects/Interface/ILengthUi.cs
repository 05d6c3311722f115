namespace Runeline.Tools.Objects;

/// <summary>Something laid out in a row whose length, in local units, a scroller pages over.</summary>
public interface ILengthUi
{
    float GetLength();
}
