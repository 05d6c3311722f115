using Engine;

namespace Runeline;

/// <summary>
/// Shows the link code this account offers and watches it: once another device has used it (the service
/// drops a used code) the window closes by itself. Closing it by hand withdraws the code.
/// </summary>
public sealed class LinkCodeDisplayer : Component
{
    public SceneObject? loadingObj;
    public Text? codeText;

    /// <summary>Seconds between checks of the account.</summary>
    public float interval = 3f;

    [NonSerialized]
    float nextCheck = float.PositiveInfinity;

    // One check at a time; a check that fails leaves the next one due as usual.
    [NonSerialized]
    bool waitingForAnswer;

    Action<string>? onAnswer;
    Action? onCheckFailed;

    public void OpenWindow()
    {
        nextCheck = float.PositiveInfinity;
        SceneObject.SetActive(true);
        loadingObj?.SetActive(true);
        if (codeText != null)
        {
            codeText.SetText("");
            codeText.SceneObject.SetActive(false);
        }
    }

    public void SetCode(string code)
    {
        nextCheck = interval;
        loadingObj?.SetActive(false);
        if (codeText != null)
        {
            codeText.SceneObject.SetActive(true);
            codeText.SetText(code);
        }
    }

    protected override void Update()
    {
        nextCheck -= Time.unscaledDeltaTime;
        if (nextCheck >= 0 || waitingForAnswer)
            return;
        nextCheck = interval;
        waitingForAnswer = true;
        onAnswer ??= OnAnswer;
        onCheckFailed ??= () => waitingForAnswer = false;
        CloudSystem.Instance.GetCustomID(onAnswer, onCheckFailed);
    }

    void OnAnswer(string code)
    {
        waitingForAnswer = false;
        if (code.Length == 0 && SceneObject.ActiveSelf)
        {
            codeText?.SetText("");
            CloseWindow();
        }
    }

    public void CloseWindow()
    {
        SceneObject.SetActive(false);
        waitingForAnswer = false;
        var code = codeText?.text ?? "";
        if (code.Length > 0)
            CloudSystem.Instance.UnlinkCustomID(code);
    }
}
