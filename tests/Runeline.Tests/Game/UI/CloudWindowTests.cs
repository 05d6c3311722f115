/*
 * Drives the account, link-code and slot-choice windows against a cloud service that runs for the
 * length of each test. InitializeAsync starts the service and then a device, meaning a game with
 * just the windows needed; SwitchDevice replaces that game but keeps the service. Requests are
 * answered through callbacks in real time, so the tests run frames with RunUntil or RunFor before
 * they look at a result. A login leads to a comparison of slots: a slot missing in the cloud is
 * uploaded, and one that differs is offered in the selector.
 */
using System.Diagnostics;
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tests.Tools.Save;

namespace Runeline.Tests.Game.UI;

/// <summary>The account window, the link-code windows and the slot choice against the real service.</summary>
public sealed class CloudWindowTests : IAsyncLifetime
{
    /// <summary>
    /// These fields are filled by InitializeAsync and StartDevice before a test body runs, hence
    /// the null-forgiving values. SwitchDevice points the window fields at new objects, so a
    /// reference taken from a window earlier still belongs to the old game.
    /// </summary>
    LocalCloudService cloud = null!;
    GameManager game = null!;
    CloudHandler account = null!;
    CloudDownloadHandler download = null!;
    CloudSaveSelector selector = null!;
    WarningWindowHandler warning = null!;
    readonly List<CloudSaveSelectData> offered = new();

    public async Task InitializeAsync()
    {
        cloud = await LocalCloudService.StartAsync("cloud-game-");
        StartDevice();
    }

    public Task DisposeAsync() => cloud.StopAsync();

    /// <summary>A device: a fresh data folder and the game's windows, at the menu.</summary>
    void StartDevice()
    {
        // The windows are built inside the callback, where the managers of the new game are at
        // hand to receive them.
        game = TestGame.Start(g =>
        {
            var warningObj = new SceneObject("Warning", rectTransform: true);
            warning = warningObj.AddComponent<WarningWindowHandler>();
            warning.mainObj = warningObj;
            warningObj.Spawn();
            warningObj.SetActive(false);
            g.floatingUiManager.warningWindowHandler = warning;

            var downloadObj = new SceneObject("Cloud download", rectTransform: true);
            download = downloadObj.AddComponent<CloudDownloadHandler>();
            var selectorObj = new SceneObject("Cloud choice", rectTransform: true);
            selector = selectorObj.AddComponent<CloudSaveSelector>();
            // The choice is a child of the download window, so it is active in the hierarchy only
            // while both are active. The tests wait for that instead of looking at the selector's
            // own flag.
            selectorObj.Transform.SetParent(downloadObj.Transform, false);
            download.saveSelector = selector;
            downloadObj.Spawn();
            selectorObj.SetActive(false);
            downloadObj.SetActive(false);
            g.generalUiManager.cloudDownloadHandler = download;

            var accountObj = new SceneObject("Account", rectTransform: true);
            account = accountObj.AddComponent<CloudHandler>();
            account.noFildGroup = Child(accountObj, "Logged out");
            account.haveFildGroup = Child(accountObj, "Logged in");
            account.noServiceGroup = Child(accountObj, "No service");
            account.loadingObj = Child(accountObj, "Busy");
            account.loadingObj.SetActive(false);
            var display = Child(accountObj, "Code display");
            account.codeDisplayer = display.AddComponent<LinkCodeDisplayer>();
            account.codeDisplayer.codeText = Child(display, "Code").AddComponent<Text>();
            account.codeDisplayer.loadingObj = Child(display, "Busy");
            account.codeDisplayer.interval = 0.2f;
            var entry = Child(accountObj, "Code entry");
            account.linkCodeWondow = entry.AddComponent<LinkCodeLinkWindow>();
            account.linkCodeWondow.loadingObj = Child(entry, "Busy");
            var fields = Child(entry, "Fields");
            account.linkCodeWondow.linkCodeField = fields.AddComponent<LinkCodeInputField>();
            // Three groups of four characters match the shown code, whose 14 characters are 12
            // plus two hyphens.
            for (var i = 0; i < 3; i++)
            {
                var field = Child(fields, "Group " + i).AddComponent<InputField>();
                field.characterLimit = 4;
                account.linkCodeWondow.linkCodeField.textFields.Add(field);
            }
            accountObj.Spawn();
            display.SetActive(false);
            entry.SetActive(false);
        });
        EngineHost.RunFrame(0.02f);
        offered.Clear();
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name, rectTransform: true);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    /// <summary>Moves to another device: another data folder, no login, a new game.</summary>
    void SwitchDevice()
    {
        // The address is read before the resets and put back before the new device starts, so that
        // both devices talk to the same service and the second can find the slots of the first.
        var address = CloudClient.ServiceAddress;
        CloudClient.Reset();
        TestGame.Reset();
        CloudClient.ServiceAddress = address;
        StartDevice();
    }

    /// <summary>
    /// Answers arrive in real time, so the limit is measured by a clock and not in frames, and the
    /// short sleep leaves the service time to work. The condition is tested before the first frame;
    /// if it already holds, only the five closing frames run, which let the game act on the answer.
    /// </summary>
    static void RunUntil(Func<bool> done, double seconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(
                clock.Elapsed.TotalSeconds < seconds,
                $"no answer in time (logged in {CloudClient.IsLoggedIn}, download {CloudSystem.Instance.LoginComparisonFinished})"
            );
            EngineHost.RunFrame(1f / 60f);
            Thread.Sleep(2);
        }
        for (var i = 0; i < 5; i++)
            EngineHost.RunFrame(1f / 60f);
    }

    /// <summary>
    /// For waits without a condition to watch, above all where something must not happen: frames go
    /// on for a real stretch of time, and the caller then checks that nothing changed.
    /// </summary>
    static void RunFor(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            EngineHost.RunFrame(1f / 60f);
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Reads what the service holds for the logged-in account. The callback fills the local
    /// variable while RunUntil runs frames, so a call also moves the game on; a failed request
    /// fails the test.
    /// </summary>
    IReadOnlyDictionary<string, string> CloudSlots()
    {
        IReadOnlyDictionary<string, string>? data = null;
        CloudClient.GetUserData(d => data = d, e => Assert.Fail(e.Report));
        RunUntil(() => data != null);
        return data!;
    }

    /// <summary>Writes a slot that differs from a fresh one by its banked points.</summary>
    static void WriteSlot(int index, int points = 7)
    {
        // The index stays on this slot afterwards, so the slot written last is also the current
        // one.
        SaveSystem.Instance.SetCurrentSaveIndex(index);
        SaveSystem.Instance.currentSaveData.totalMagicPoint = points;
        SaveSystem.Instance.Save();
    }

    [Fact]
    public void Logging_in_by_hand_keeps_the_clouds_slots_uploads_the_ones_it_lacks_and_offers_the_rest()
    {
        // The cloud already holds slot 0 from an earlier install; this device has only slot 1.
        WriteSlot(0);
        var earlier = SaveSystem.GetSaveJson(0);
        CloudClient.LoginWithDevice(_ => { }, e => Assert.Fail(e.Report));
        RunUntil(() => CloudClient.IsLoggedIn);
        var uploaded = false;
        // The cloud stores a slot under "M" and its index, so slot 0 is "M0". This upload goes
        // straight through the client, without the windows.
        CloudClient.UpdateUserData(new Dictionary<string, string> { ["M0"] = earlier }, () => uploaded = true, e => Assert.Fail(e.Report));
        RunUntil(() => uploaded);
        // The local slot 0 goes and slot 1 is written, so each side holds one slot that the other
        // lacks. Forgetting the credentials then makes TryLogin begin logged out.
        SaveSystem.Instance.DeleteSave(0);
        WriteSlot(1, 3);
        CloudClient.ForgetAllCredentials();

        account.TryLogin();
        RunUntil(() => selector.SceneObject.ActiveInHierarchy);
        Assert.Equal((0, earlier), (selector.CurrentData.index, selector.CurrentData.cloudJson));
        // Slot 0 was deleted here, yet it is offered and not silently filled from the cloud,
        // because the two copies differ.
        Assert.NotEqual(earlier, selector.CurrentData.localJson);
        Assert.True(SaveSystem.Instance.CloudLogin);
        // The comparison stays open while the player has a choice to make.
        Assert.False(CloudSystem.Instance.LoginComparisonFinished);

        selector.OverrideToCloud();
        // No frame runs between the choice and these checks: the slot is written, the window
        // closed and the comparison finished within the call itself.
        Assert.Equal(earlier, SaveSystem.GetSaveJson(0));
        Assert.False(download.SceneObject.ActiveSelf);
        Assert.True(CloudSystem.Instance.LoginComparisonFinished);
        // The slot the cloud lacked goes up on its own request, which a read may overtake.
        var clock = Stopwatch.StartNew();
        IReadOnlyDictionary<string, string> cloud;
        while (!(cloud = CloudSlots()).ContainsKey("M1") && clock.Elapsed.TotalSeconds < 5)
            RunFor(0.1);
        Assert.False(warning.mainObj!.ActiveSelf, warning.descText?.text);
        Assert.Equal(earlier, cloud["M0"]);
        Assert.True(
            cloud.ContainsKey("M1"),
            $"slot 1 holds {SaveSystem.GetSaveJson(1).Length} characters; cloud keys {string.Join(",", cloud.Keys)}"
        );
        Assert.Equal(SaveSystem.GetSaveJson(1), cloud["M1"]);
        // Slot 2 was never written on this device, so nothing may be uploaded for it.
        Assert.False(cloud.ContainsKey("M2"));
    }

    [Fact]
    public void Esc_puts_the_slot_choice_off_with_both_copies_kept_and_this_devices_uploads_held_until_a_sync_offers_it_again()
    {
        // The cloud holds slot 0 from an earlier install; this device has written its own slot 0 since.
        WriteSlot(0);
        var earlier = SaveSystem.GetSaveJson(0);
        CloudClient.LoginWithDevice(_ => { }, e => Assert.Fail(e.Report));
        RunUntil(() => CloudClient.IsLoggedIn);
        var uploaded = false;
        CloudClient.UpdateUserData(new Dictionary<string, string> { ["M0"] = earlier }, () => uploaded = true, e => Assert.Fail(e.Report));
        RunUntil(() => uploaded);
        // Nine points against the seven in the cloud make the two copies of slot 0 differ.
        WriteSlot(0, 9);
        var local = SaveSystem.GetSaveJson(0);
        CloudClient.ForgetAllCredentials();

        account.TryLogin();
        RunUntil(() => selector.SceneObject.ActiveInHierarchy);
        Assert.Contains(download, game.SceneManager.openWindows);
        Assert.True(game.SceneManager.ReciveEsc());
        Assert.False(download.IsOpen);
        Assert.DoesNotContain(download, game.SceneManager.openWindows);
        // Closing the window decides nothing: the local and the cloud copy are both as before, and
        // the comparison stays unfinished.
        Assert.Equal(local, SaveSystem.GetSaveJson(0));
        Assert.Equal(earlier, CloudSlots()["M0"]);
        Assert.False(CloudSystem.Instance.LoginComparisonFinished);

        // Put off again while the sync still fetches: the answer comes to a closed window and leaves the uploads held.
        account.ManualSync();
        Assert.True(download.IsOpen);
        // No frame has run since ManualSync opened the window, so it is closed before the game can
        // handle the answer.
        game.SceneManager.ReciveBack();
        Assert.False(download.IsOpen);
        // A late answer gives no signal to wait for, so a full second passes before the window is
        // checked again.
        RunFor(1);
        Assert.False(download.IsOpen);
        Assert.False(CloudSystem.Instance.LoginComparisonFinished);

        account.ManualSync();
        RunUntil(() => selector.SceneObject.ActiveInHierarchy);
        // The same pair is offered again, which shows that putting it off twice lost neither copy.
        Assert.Equal((0, earlier, local), (selector.CurrentData.index, selector.CurrentData.cloudJson, selector.CurrentData.localJson));
        selector.OverrideToLocal();
        Assert.True(CloudSystem.Instance.LoginComparisonFinished);
        Assert.False(warning.mainObj!.ActiveSelf, warning.descText?.text);
    }

    [Fact]
    public void A_link_code_moves_the_slots_to_a_second_device()
    {
        WriteSlot(0);
        var slot = SaveSystem.GetSaveJson(0);
        account.TryLogin();
        // The cloud is still empty, so there is nothing to choose. Being logged in is not enough
        // to go on; the download window has to have closed as well.
        RunUntil(() => CloudClient.IsLoggedIn && !download.SceneObject.ActiveSelf);
        Assert.True(account.haveFildGroup!.ActiveSelf);
        // The slot the cloud lacked goes up on its own request, which a read may overtake.
        var clock = Stopwatch.StartNew();
        IReadOnlyDictionary<string, string> cloud;
        while (!(cloud = CloudSlots()).ContainsKey("M0") && clock.Elapsed.TotalSeconds < 5)
            RunFor(0.1);
        Assert.Equal(slot, cloud["M0"]);
        account.StartLink();
        var shown = account.codeDisplayer!.codeText!;
        RunUntil(() => shown.text.Length == 14);
        // The string is kept before the device changes, because the text object belongs to the
        // windows of the first game.
        var code = shown.text;

        SwitchDevice();
        Assert.True(account.noFildGroup!.ActiveSelf);
        account.StartEnterCode();
        // A code of 14 characters splits at its two hyphens into three parts, one for each input
        // field.
        var parts = code.Split('-');
        for (var i = 0; i < 3; i++)
            account.linkCodeWondow!.linkCodeField!.textFields[i].Text = parts[i];
        account.linkCodeWondow!.TryLink();
        account.linkCodeWondow.TryLink(); // a second press while busy sends nothing more
        RunUntil(() => selector.SceneObject.ActiveInHierarchy);
        // Linking leads into the same comparison as a login, so the slot of the first device is
        // offered here and has to be accepted before it is stored.
        Assert.Equal((0, slot), (selector.CurrentData.index, selector.CurrentData.cloudJson));
        selector.OverrideToCloud();
        Assert.Equal(slot, SaveSystem.GetSaveJson(0));
        Assert.True(SaveSystem.Instance.CloudLogin);
        Assert.False(warning.mainObj!.ActiveSelf);
    }

    [Fact]
    public void The_code_window_keeps_watching_after_a_failed_check_and_closes_once_its_code_is_gone()
    {
        account.TryLogin();
        RunUntil(() => CloudClient.IsLoggedIn && !download.SceneObject.ActiveSelf);
        account.StartLink();
        var display = account.codeDisplayer!;
        RunUntil(() => display.codeText!.text.Length == 14);
        var code = display.codeText!.text;

        // One check meets a service that is not there.
        var address = CloudClient.ServiceAddress;
        CloudClient.ServiceAddress = "http://127.0.0.1:1/";
        // The warning shows that a check really failed while the address was wrong. Only then is
        // the right address put back, so that later checks can succeed.
        RunUntil(() => warning.mainObj!.ActiveSelf);
        CloudClient.ServiceAddress = address;
        Assert.True(display.SceneObject.ActiveSelf);

        // The code disappears from the account, as it does once another device has used it.
        var withdrawn = false;
        CloudClient.UnlinkCustomId(code, () => withdrawn = true, e => Assert.Fail(e.Report));
        RunUntil(() => withdrawn);
        // The first wait is for the service to drop the code, the second for the window to notice
        // it by a check of its own.
        RunUntil(() => !display.SceneObject.ActiveSelf);
        Assert.Equal("", display.codeText.text);
    }

    [Fact]
    public void Without_a_service_the_account_window_says_so_and_offers_nothing()
    {
        CloudClient.ServiceAddress = null;
        // Called by hand, because the address is taken away only after the window was built. Both
        // login groups must be hidden too, not just the notice shown.
        account.UpdateLoginGroup();
        Assert.True(account.noServiceGroup!.ActiveSelf);
        Assert.False(account.noFildGroup!.ActiveSelf);
        Assert.False(account.haveFildGroup!.ActiveSelf);
    }

    [Fact]
    public void A_code_that_is_no_longer_linked_is_withdrawn_without_a_warning()
    {
        account.TryLogin();
        RunUntil(() => CloudClient.IsLoggedIn && !download.SceneObject.ActiveSelf);
        // The service answers that this code is not linked; the answer has no callback, so give it time.
        CloudSystem.Instance.UnlinkCustomID("1234-5678-9012");
        RunFor(1);
        Assert.False(warning.mainObj!.ActiveSelf);
        // An unreachable service does raise the warning, which proves that the window can open and
        // that its silence above means something.
        CloudSystem.Instance.ShowErrorLog(new CloudError(CloudError.Unreachable, "The service could not be reached"));
        Assert.True(warning.mainObj!.ActiveSelf);
    }
}
