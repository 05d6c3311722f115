using Engine;

namespace Runeline;

/// <summary>Opens and closes the floating windows: detail texts, dialogs, questions and warnings.</summary>
public sealed class FloatingUiManager : ManagerBase
{
    /// <summary>The dialog window; a tap on it shows the next line.</summary>
    public SceneObject? dialogWindow;

    public Text? dialogText;

    [NonSerialized]
    string dialogKey = "";

    [NonSerialized]
    int dialogLine;

    [NonSerialized]
    Action? onDialogClosed;

    public bool IsDialogOpen => onDialogClosed != null;

    /// <summary>
    /// Shows the lines "key0", "key1" and so on, one per tap, up to the first that is missing, then closes
    /// and calls <paramref name="onClosed"/>. A scene without a dialog window calls it at once.
    /// </summary>
    public void ShowDialog(string key, Action onClosed)
    {
        dialogKey = key;
        dialogLine = 0;
        onDialogClosed = onClosed;
        if (dialogWindow == null || dialogText == null)
        {
            CloseDialog();
            return;
        }
        dialogWindow.SetActive(true);
        ShowLineOrClose();
    }

    /// <summary>The dialog's tap.</summary>
    public void NextDialogLine()
    {
        if (!IsDialogOpen)
            return;
        dialogLine++;
        ShowLineOrClose();
    }

    void ShowLineOrClose()
    {
        var language = LanguageManager.Instance;
        var key = dialogKey + dialogLine.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A missing key reads as empty: the dialog has no more lines.
        var line = language?.GetString(key) ?? "";
        if (line.Length > 0)
            dialogText!.SetText(line);
        else
            CloseDialog();
    }

    void CloseDialog()
    {
        dialogWindow?.SetActive(false);
        var callback = onDialogClosed;
        onDialogClosed = null;
        callback?.Invoke();
    }
}
