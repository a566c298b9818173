/*
 * Exercises the singleton base classes and a few engine helpers inside a simulated engine. The
 * nested types are the subjects: a plain singleton, a scene component and two template singletons
 * that cannot load. A test opens an EngineScope, acts, steps frames so that queued actions and
 * destruction take effect, then reads object state or the scope's log entries. Log messages count
 * as results here, so changing their wording breaks these tests.
 */
using Lib.Common.Engine;
using Lib.Common.Engine.Pooling;
using Lib.Common.Engine.Utility;
using Lib.Common.Utility;

namespace Zor.Lib.Tests.Foundation;

public class SingletonTests
{
    public sealed class Plain : Singleton<Plain>;

    public sealed class Service : SingletonBehaviour<Service>
    {
        /// <summary>
        /// Counts Init runs, so a test can tell one initialisation from a repeated one.
        /// </summary>
        public int Inits { get; private set; }

        protected override void Init() => Inits++;
    }

    [Singleton("")]
    public sealed class Unnamed : SingletonTemplate_Rsc<Unnamed>
    {
        protected override void OnAwake() { }
    }

    [Singleton("Templates/prNowhere")]
    public sealed class Missing : SingletonTemplate_Rsc<Missing>
    {
        protected override void OnAwake() { }
    }

    /// <summary>
    /// Counts creations through the log line written for each, matching the whole message,
    /// including the type's full name.
    /// </summary>
    static int Created(EngineScope engine, string name) => engine.Entries.Count(e => e.Message == "Singleton " + name + " Created.");

    [Fact]
    public void A_scene_singleton_is_made_once_on_a_named_object_a_duplicate_destroys_itself_and_a_destroyed_one_is_made_again()
    {
        using var engine = new EngineScope();
        // No instance may be left from an earlier test, or the creation counts below would be off.
        Assert.False(Service.IsInit);
        var name = typeof(Service).FullName!;

        var first = Service.Instance;
        Assert.Same(first, Service.Instance);
        Assert.Equal(name, first.Node.Name);
        Assert.Equal(1, first.Inits);
        Assert.Equal(1, Created(engine, name));

        var duplicate = new Node("duplicate");
        duplicate.AddComponent<Service>();
        // Destruction shows only after a frame has run, so the frame must come before the check on
        // the duplicate.
        engine.Frames(1);
        Assert.False(duplicate);
        Assert.Same(first, Service.Instance);
        Assert.Contains(engine.Entries, e => e.Message == name + "  is Duplicate");

        EngineObject.Destroy(first.Node);
        engine.Frames(1);
        // IsInit turns false once the object is destroyed; the next Instance access builds a
        // second one, which brings the creation count to 2.
        Assert.False(Service.IsInit);
        Assert.NotSame(first, Service.Instance);
        Assert.Equal(2, Created(engine, name));
    }

    [Fact]
    public void A_released_plain_singleton_is_made_anew_and_a_template_singleton_without_a_template_makes_nothing()
    {
        using var engine = new EngineScope();
        // The error is announced before Unnamed.Instance is touched, because that access is what
        // logs it.
        engine.ExpectError(typeof(Unnamed).FullName + " Attribute Erorr");
        var plain = Plain.Instance;
        plain.Release();
        Assert.False(Plain.IsInstantiated);
        Assert.NotSame(plain, Plain.Instance);
        Assert.Equal(2, Created(engine, typeof(Plain).FullName!));

        Assert.Null(Unnamed.Instance);
        Assert.Null(Missing.Instance);
        Assert.False(Missing.IsInit);
    }

    [Fact]
    public void Queued_actions_run_one_a_frame_a_held_template_loads_once_and_a_hidden_group_stays_active()
    {
        using var engine = new EngineScope();
        var ran = new List<int>();
        for (var i = 1; i <= 3; i++)
        {
            // A for loop shares one variable among its closures. Without this copy, the three
            // actions would read i after the loop and add 4.
            var n = i;
            TaskManager.Instance.AddQueue(() => ran.Add(n));
        }
        // One frame runs only the first queued action; two more frames drain the rest in order.
        engine.Frames(1);
        Assert.Equal([1], ran);
        engine.Frames(2);
        Assert.Equal([1, 2, 3], ran);

        var loads = 0;
        Node? made = null;
        var holder = new TemplateHolder(() =>
        {
            loads++;
            return made = Node.Template("template");
        });
        // Two reads of Template give the same object from one factory call. After that object is
        // destroyed, the next read calls the factory again, so loads becomes 2.
        Assert.Same(holder.Template, holder.Template);
        Assert.Equal(1, loads);
        EngineObject.Destroy(made!);
        engine.Frames(1);
        Assert.NotNull(holder.Template);
        Assert.Equal(2, loads);

        var group = new Node("group").AddComponent<UIGroup>();
        group.Hide();
        // Hiding works through alpha and interactability and leaves the node active. Show also
        // reactivates a node that was switched off separately.
        Assert.True(group.Node.ActiveSelf);
        Assert.Equal((0f, false), (group.Alpha, group.Interactable));
        group.Node.SetActive(false);
        group.Show();
        Assert.True(group.Node.ActiveSelf);
        Assert.Equal((1f, true), (group.Alpha, group.Interactable));
    }
}
