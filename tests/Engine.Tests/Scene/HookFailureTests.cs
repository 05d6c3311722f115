/*
 * Checks both ways of handling an exception thrown by a component's hook: logged while the run
 * goes on, or raised out of the frame as a test failure. Field builds a parent with a Counter and
 * a child with a Faulty that throws in the named hook, and Log.ThrowOnHookFailure picks the
 * handling.
 */
using System.Collections;

namespace Engine.Tests.Scene;

public class HookFailureTests : IDisposable
{
    public HookFailureTests()
    {
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = false;
        Log.Output = TextWriter.Null;
    }

    /// <summary>
    /// Leaves throwing switched on and the log back on standard error, as this state outlives the
    /// test.
    /// </summary>
    public void Dispose()
    {
        Log.Output = Console.Error;
        EngineHost.ResetAll();
        Log.ThrowOnHookFailure = true;
    }

    /// <summary>Throws from the one hook it is told to, every time that hook runs.</summary>
    sealed class Faulty : Component
    {
        public string failIn = "";

        void Fail(string hook)
        {
            if (hook == failIn)
                throw new InvalidOperationException("cracked in " + hook);
        }

        protected internal override void OnCreate() => Fail("create");

        protected internal override void OnEnable() => Fail("enable");

        protected internal override void OnStart()
        {
            Fail("start");
            // The routine fails only after its first yield, so the exception comes when the engine
            // resumes it, not inside StartRoutine.
            if (failIn == "routine")
                StartRoutine(Steps());
        }

        protected internal override void Update() => Fail("update");

        protected internal override void LateUpdate() => Fail("late update");

        IEnumerator Steps()
        {
            yield return null;
            Fail("routine");
        }
    }

    sealed class Counter : Component
    {
        public int updates;

        protected internal override void Update() => updates++;
    }

    static Counter Field(string failIn)
    {
        var field = new SceneObject("Field");
        var brick = new SceneObject("Brick");
        brick.Transform.SetParent(field.Transform, false);
        // Must be set before the spawn, which already runs the create and enable hooks.
        brick.AddComponent<Faulty>().failIn = failIn;
        var counter = field.AddComponent<Counter>();
        field.Spawn();
        return counter;
    }

    [Theory]
    [InlineData("create")]
    [InlineData("enable")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("late update")]
    [InlineData("routine")]
    public void A_failing_hook_is_logged_with_its_object_s_path_and_the_run_goes_on(string hook)
    {
        var counter = Field(hook);
        for (var i = 0; i < 3; i++)
            EngineHost.RunFrame(0.02f);

        // The counter sits on the parent, so three updates show that the child's failure cost the
        // others no frame.
        Assert.Equal(3, counter.updates);
        Assert.Contains(Log.Failures, f => f.StartsWith($"Field/Brick (Faulty) {hook}: InvalidOperationException: cracked in {hook}"));
    }

    [Theory]
    [InlineData("update")]
    [InlineData("routine")]
    public void Under_test_a_failing_hook_stops_the_frame_as_a_failure(string hook)
    {
        Field(hook);
        Log.ThrowOnHookFailure = true;

        var e = Assert.Throws<HookFailedException>(() =>
        {
            // The routine case needs more than one frame, since it throws after a yield.
            for (var i = 0; i < 3; i++)
                EngineHost.RunFrame(0.02f);
        });
        Assert.StartsWith($"Field/Brick (Faulty) {hook}", e.Message);
    }
}
