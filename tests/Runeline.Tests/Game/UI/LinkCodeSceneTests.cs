using System.Diagnostics;
using Engine;
using Runeline;
using static Runeline.Tests.ShippedGame;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped account window's two link-code windows, opened and closed by the pointer against a running service.</summary>
public sealed class LinkCodeSceneTests : IAsyncLifetime
{
    LocalCloudService cloud = null!;

    public async Task InitializeAsync()
    {
        cloud = await LocalCloudService.StartAsync("cloud-scene-");
        Screen.SetSize(720, 1280);
        Application.ContentPath = ShippedGame.ContentFolder;
        Log.ThrowOnHookFailure = true;
        RunelineGame.Start();
    }

    public Task DisposeAsync() => cloud.StopAsync();

    /// <summary>The first shown button of that name, searched from the top of the interface.</summary>
    static SceneObject? ShownButton(Transform under, string name)
    {
        if (!under.SceneObject.ActiveInHierarchy)
            return null;
        if (under.SceneObject.Name == name && under.SceneObject.GetComponent<Button>() != null)
            return under.SceneObject;
        for (var i = 0; i < under.ChildCount; i++)
            if (ShownButton(under.GetChild(i), name) is { } inner)
                return inner;
        return null;
    }

    static void Click(string under, string button) => Click(Interface().Find(under) ?? throw new InvalidOperationException($"no {under}"), button);

    static void Click(Transform root, string button)
    {
        var element = ShownButton(root, button) ?? throw new InvalidOperationException($"no shown button {button} under {root.SceneObject.Name}");
        ShippedGame.Click(element);
    }

    static T Shipped<T>()
        where T : Component
    {
        var found = new List<T>();
        Interface().SceneObject.GetComponentsInChildren(found, true);
        return Assert.Single(found);
    }

    static void Settle(float seconds = 1.2f) => Run(seconds);

    [Fact]
    public void From_the_account_window_the_player_types_a_code_into_three_groups_of_four_and_shows_the_accounts_own_code_then_closes_both()
    {
        RunUntil(() => GameStateMechineSystem.Instance.CurrentGameState is MenuGameFlowState);
        Settle();
        Click("Menu", "Settings");
        Settle();
        Click("Settings", "Cloud");
        Settle(0.3f);
        var account = Shipped<CloudHandler>();
        Assert.True(account.noFildGroup!.ActiveInHierarchy, "a player who never logged in is offered the login and the code entry");

        // The entry: three empty groups of four; a full group hands the typing on to the next one.
        Click("Settings", "Enter Code");
        var entry = Shipped<LinkCodeLinkWindow>();
        Assert.True(entry.SceneObject.ActiveInHierarchy);
        var fields = entry.linkCodeField!.textFields;
        Assert.Equal(3, fields.Count);
        Assert.All(fields, f => Assert.Equal((4, ""), (f.characterLimit, f.Text)));
        fields[0].Text = "1234";
        EngineHost.RunFrame(Frame);
        Assert.Same(fields[1].SceneObject, PointerSystem.Current?.Selected);
        Click(entry.Transform, "Cancel");
        Assert.False(entry.SceneObject.ActiveInHierarchy);
        Assert.True(account.SceneObject.ActiveInHierarchy, "cancelling goes back to the account window");

        // Logged in, the account offers a code of its own; closing that window withdraws it.
        Click("Settings", "Log In");
        // The login fetches the cloud's slots behind a window that holds the pointer until it is done.
        var download = Shipped<CloudDownloadHandler>();
        RunUntil(() => account.haveFildGroup!.ActiveInHierarchy && !account.loadingObj!.ActiveSelf && !download.SceneObject.ActiveInHierarchy);
        Click("Settings", "Link");
        var display = Shipped<LinkCodeDisplayer>();
        Assert.True(display.SceneObject.ActiveInHierarchy);
        RunUntil(() => display.codeText!.text.Length == 14);
        Assert.Matches(@"^\d{4}-\d{4}-\d{4}$", display.codeText!.text);
        Click(display.Transform, "Close");
        Assert.False(display.SceneObject.ActiveInHierarchy);
        // The withdrawal is a request of its own, so the account is asked again until it has been answered.
        var asking = Stopwatch.StartNew();
        string? linked;
        do
        {
            linked = null;
            CloudSystem.Instance.GetCustomID(code => linked = code, () => linked = "failed");
            RunUntil(() => linked != null);
        } while (linked != "" && asking.Elapsed.TotalSeconds < 5);
        Assert.Equal("", linked);
        Assert.True(account.SceneObject.ActiveInHierarchy);
        Click(account.Transform, "Close");
        Assert.False(account.SceneObject.ActiveInHierarchy);
    }
}
