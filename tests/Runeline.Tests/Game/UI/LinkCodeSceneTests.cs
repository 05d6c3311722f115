/*
 * Runs the shipped game against a real cloud service in the same process and walks through the
 * account window by pointer. InitializeAsync brings up the service before the game, and
 * DisposeAsync puts back the static client settings that later tests share. In between, nothing
 * moves unless the test runs frames: Click presses a button where it is drawn, Settle lets a
 * stretch of game time pass, and RunUntil also lets real time pass for answers from the service.
 */
using System.Diagnostics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;

namespace Runeline.Tests.Game.UI;

/// <summary>The shipped account window's two link-code windows, opened and closed by the pointer against a running service.</summary>
public sealed class LinkCodeSceneTests : IAsyncLifetime
{
    const float Frame = 1f / 60;

    Microsoft.AspNetCore.Builder.WebApplication service = null!;
    string serviceFolder = "";

    /// <summary>
    /// The order matters: port 0 lets the system pick a free port, so the address can be read from
    /// Urls only after StartAsync. The client's address, the screen size and the content path are
    /// in place before the game starts.
    /// </summary>
    public async Task InitializeAsync()
    {
        serviceFolder = Directory.CreateTempSubdirectory("cloud-scene-").FullName;
        service = CloudServer.CloudService.Build([
            "--urls",
            "http://127.0.0.1:0",
            "--database",
            Path.Combine(serviceFolder, "cloud.db"),
            "--Logging:LogLevel:Default",
            "Warning",
        ]);
        await service.StartAsync();
        TestGame.Reset();
        CloudClient.Reset();
        CloudClient.ServiceAddress = service.Urls.First();
        CloudClient.RequestTimeout = 5f;
        Screen.SetSize(720, 1280);
        Application.ContentPath = FindContent();
        Log.ThrowOnHookFailure = true;
        RunelineGame.Start();
    }

    public async Task DisposeAsync()
    {
        // The client's settings are static and outlive this test, so the address goes back to null
        // and the timeout from 5 to 15 seconds before the service stops.
        CloudClient.Reset();
        CloudClient.ServiceAddress = null;
        CloudClient.RequestTimeout = 15f;
        TestGame.Reset();
        await service.StopAsync();
        await service.DisposeAsync();
        // Pooled connections keep the database file open, and on Windows an open file cannot be
        // deleted. If the folder is still held, it is left behind rather than failing the test.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(serviceFolder, recursive: true);
        }
        catch (IOException) { }
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds content/scenes/build.yaml,
    /// so the depth of the build output does not matter.
    /// </summary>
    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "scenes", "build.yaml")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/scenes/build.yaml not found above the test folder");
    }

    /// <summary>
    /// The limit is wall-clock time, while each frame advances the game by a fixed 1/60 second. The
    /// short sleep gives the service real time to answer; without it the frames would spin ahead of
    /// the network. Five more frames follow once the condition holds, so that whatever it set off
    /// can play out.
    /// </summary>
    static void RunUntil(Func<bool> done, double seconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "no answer in time");
            EngineHost.RunFrame(Frame);
            Thread.Sleep(2);
        }
        for (var i = 0; i < 5; i++)
            EngineHost.RunFrame(Frame);
    }

    static Transform Interface()
    {
        foreach (var root in Scenes.ActiveScene!.Roots)
            if (root.Name == "Interface")
                return root.Transform;
        throw new InvalidOperationException("no interface");
    }

    /// <summary>The first shown button of that name, searched from the top of the interface.</summary>
    static SceneObject? ShownButton(Transform under, string name)
    {
        // A hidden branch is dropped whole, so a button of the same name in a closed window is not
        // picked. The search goes depth first and in child order.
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
        var canvas = element.GetComponentInParent<Canvas>()!;
        // The layout is brought up to date first, because the press goes to the centre of the
        // button's rectangle and a stale one would miss it.
        canvas.Layout();
        var at = canvas.CanvasToScreen(((RectTransform)element.Transform).WorldRect.Center);
        // Press and release fall in separate frames, as with a real mouse, and one more frame
        // follows for the effects of the click.
        InputQueue.PointerDown(PointerSource.MouseLeft, at);
        EngineHost.RunFrame(Frame);
        InputQueue.PointerUp(PointerSource.MouseLeft, at);
        EngineHost.RunFrame(Frame);
        EngineHost.RunFrame(Frame);
    }

    /// <summary>
    /// Searches closed windows too and fails unless exactly one such component exists, so it can
    /// fetch a window before it has been opened.
    /// </summary>
    static T Shipped<T>()
        where T : Component
    {
        var found = new List<T>();
        Interface().SceneObject.GetComponentsInChildren(found, true);
        return Assert.Single(found);
    }

    /// <summary>
    /// Advances game time only, by 72 frames or so for the default 1.2 seconds, and does not wait
    /// for the service. RunUntil is the one for that.
    /// </summary>
    static void Settle(float seconds = 1.2f)
    {
        for (var t = 0f; t < seconds; t += Frame)
            EngineHost.RunFrame(Frame);
    }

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
        // Three groups of four digits and two dashes make 14 characters, so this length marks the
        // arrival of the code.
        RunUntil(() => display.codeText!.text.Length == 14);
        Assert.Matches(@"^\d{4}-\d{4}-\d{4}$", display.codeText!.text);
        Click(display.Transform, "Close");
        Assert.False(display.SceneObject.ActiveInHierarchy);
        // The withdrawal is a request of its own, so the account is asked again until it has been answered.
        var asking = Stopwatch.StartNew();
        string? linked;
        do
        {
            // Null means no answer yet, "failed" an error and "" an account without a code.
            // Setting it back to null makes RunUntil wait for the new answer instead of accepting
            // the last one.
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
