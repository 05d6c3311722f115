using Engine;

namespace Runeline;

/// <summary>Three fields of four digits for a link code; a full field passes the typing on to the next.</summary>
public sealed class LinkCodeInputField : Component
{
    public List<InputField> textFields = new();

    protected override void OnStart()
    {
        for (var i = 0; i < textFields.Count - 1; i++)
        {
            var field = textFields[i];
            var next = textFields[i + 1];
            field?.onValueChanged.AddListener(text =>
            {
                if (field.characterLimit > 0 && text.Length >= field.characterLimit && next != null)
                    PointerSystem.Current?.Select(next.SceneObject);
            });
        }
    }

    /// <summary>The three groups as typed, joined by "-".</summary>
    public string GetLinkCode()
    {
        static string Of(List<InputField> fields, int i) => i < fields.Count && fields[i] != null ? fields[i].Text : "";
        return $"{Of(textFields, 0)}-{Of(textFields, 1)}-{Of(textFields, 2)}";
    }

    public void ClearField()
    {
        foreach (var field in textFields)
            field?.SetTextWithoutNotify("");
    }
}
