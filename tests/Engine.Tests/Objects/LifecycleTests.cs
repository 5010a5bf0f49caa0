/*
 * Checks which callbacks a component receives, and in what order, by letting recorders write into
 * a journal list that is compared with the expected entries. Adding a component to an active
 * object wakes it at once, while Start and the update callbacks wait for the host to step. Each
 * test boots its own host and steps it by hand, so a journal without Start means that no frame
 * reached the component while it was enabled.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tests.Support;

namespace Dayfarer.Engine.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Each row pairs a scenario name, which the switch in the test must handle, with the whole
    /// journal it should leave. Awake comes once, even when the object is switched off and on
    /// again. A component that never woke gets no OnDisable or OnDestroy either, so its journal
    /// stays empty.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "add", ["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.EndOfFrame"] },
        { "add-disabled-object", [] },
        { "disable-component", ["c.Awake", "c.OnEnable", "c.OnDisable"] },
        { "deactivate-object", ["c.Awake", "c.OnEnable", "c.OnDisable"] },
        { "reactivate", ["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.EndOfFrame"] },
        { "destroy", ["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnDestroy"] },
        { "destroy-inactive", ["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnDestroy"] },
        { "destroy-never-woken", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Callbacks_come_in_the_engine_order(string scenario, string[] expected)
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var journal = new List<string>();
        var obj = new GameObject("o");
        switch (scenario)
        {
            case "add":
                obj.AddComponent(new Recorder { Journal = journal });
                host.Step();
                break;
            case "add-disabled-object":
                obj.SetActive(false);
                obj.AddComponent(new Recorder { Journal = journal });
                host.Step();
                break;
            case "disable-component":
                // AddComponent returns only after Awake and OnEnable have run, so switching the
                // component off here adds OnDisable, and the following step must add nothing.
                obj.AddComponent(new Recorder { Journal = journal }).Enabled = false;
                host.Step();
                break;
            case "deactivate-object":
                obj.AddComponent(new Recorder { Journal = journal });
                obj.SetActive(false);
                host.Step();
                break;
            case "reactivate":
                obj.AddComponent(new Recorder { Journal = journal });
                obj.SetActive(false);
                // The object is back on before the first frame, so Start is still owed and comes
                // in the step after the second OnEnable.
                obj.SetActive(true);
                host.Step();
                break;
            case "destroy":
                obj.AddComponent(new Recorder { Journal = journal });
                GameObject.Destroy(obj);
                // The step shows that a destroyed component gets no late Start or Update.
                host.Step();
                break;
            case "destroy-inactive":
                obj.AddComponent(new Recorder { Journal = journal });
                obj.SetActive(false);
                // OnDisable was already sent when the object was switched off, so destruction adds
                // OnDestroy alone, and does so without a frame.
                GameObject.Destroy(obj);
                break;
            case "destroy-never-woken":
                // The object must be off before the component is added, or the component would
                // wake during AddComponent.
                obj.SetActive(false);
                obj.AddComponent(new Recorder { Journal = journal });
                GameObject.Destroy(obj);
                host.Step();
                break;
        }
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void A_batch_wakes_by_execution_order_and_starts_only_after_all_have_woken()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var journal = new List<string>();
        // Inside the batch nothing wakes, as the empty journal shows. Without it, a would wake
        // during its own AddComponent, before b existed, and execution order could not decide
        // between them.
        using (host.Context.Objects.BeginBatch())
        {
            new GameObject("a").AddComponent(new Recorder { Journal = journal, Label = "a" });
            new GameObject("b").AddComponent(new EarlyRecorder { Journal = journal, Label = "b" });
            Assert.Empty(journal);
        }
        host.Step();
        // b comes first in each phase although it was added second. Eight entries cover the phases
        // up to Update; the later callbacks of the frame are cut off.
        Assert.Equal(["b.Awake", "b.OnEnable", "a.Awake", "a.OnEnable", "b.Start", "a.Start", "b.Update", "a.Update"],
            journal.Take(8));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_but_leaves_their_own_flag()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        child.AddComponent(new Recorder { Journal = journal });
        parent.SetActive(false);
        // The child's own flag stays true while its effective state follows the parent, which is
        // why switching the parent on again is enough to enable the child.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        // No frame is stepped, so Start is missing, and the second activation repeats OnEnable but
        // not Awake.
        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable"], journal);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        var (host, log) = TestHosts.Create();
        using var _h = host.Boot();
        var journal = new List<string>();
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent(new Recorder { Journal = journal });
        // An exception that escaped the callback would surface from this call and end the test
        // here.
        host.Step();
        Assert.Contains("c.Update", journal);
        Assert.Contains(log.Errors, e => e.Contains("Thrower.Update", StringComparison.Ordinal));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
