using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// A word on the field that rises and fades out over its time, then goes with its object: a boss's name as
/// it arrives. It counts game time, so it holds still in a pause.
/// </summary>
public sealed class FloatingText : Component
{
    /// <summary>Seconds of game time.</summary>
    public float floatingTime = 1f;

    /// <summary>World units per second.</summary>
    public Vector3 floatingSpeed = new(0, 1, 0);

    /// <summary>The field text that rises; its colour at the start is the colour it fades from.</summary>
    public FieldText? richText;

    [NonSerialized]
    float finishTime;

    [NonSerialized]
    Color baseColor;

    protected override void OnStart()
    {
        if (richText != null)
            baseColor = richText.color;
        finishTime = Time.time + floatingTime;
    }

    protected override void Update()
    {
        if (Time.time > finishTime)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Transform.Position += floatingSpeed * Time.deltaTime;
        if (richText != null && floatingTime > 0)
        {
            var c = baseColor;
            c.a = baseColor.a * (finishTime - Time.time) / floatingTime;
            richText.color = c;
        }
    }

    public void SetTextKey(string key) => richText?.SetText(LanguageManager.Instance?.GetString(key, true, false) ?? key);

    public void SetPosition(Vector3 pos) => Transform.Position = new Vector3(pos.X, pos.Y, -3);
}
