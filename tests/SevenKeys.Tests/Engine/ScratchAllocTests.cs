/*
 * Measures what the engine allocates per frame in a few physics situations and looks for the code
 * behind it. Scratch builds small scenes of a body on a floor, lets Measure give the average bytes
 * per frame for each, and then uses AllocListener to count the allocated types during a long run.
 * ScanIl searches the physics library for places that create Vector2 arrays. Nothing is asserted:
 * the results are lines in the test output.
 */
using System.Numerics;
using SevenKeys.Engine;
using Xunit.Abstractions;

namespace SevenKeys.Tests.EngineRuntime;

sealed class AllocListener : System.Diagnostics.Tracing.EventListener
{
    /// <summary>
    /// Written under a lock, since events can arrive on whichever thread allocates. The base
    /// constructor may already report event sources, but field initializers run before it, so the
    /// dictionary exists by then.
    /// </summary>
    public readonly Dictionary<string, int> types = new();
    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        // Each event source in the process is reported here, and only the runtime's own is
        // enabled. Its allocation ticks are sent at the verbose level only.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
    }
    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime adds a version suffix to the event name.
        if (e.EventName != null && e.EventName.StartsWith("GCAllocationTick"))
        {
            int i = e.PayloadNames.IndexOf("TypeName");
            var n = i >= 0 ? e.Payload[i]?.ToString() : "?";
            lock (types) { types.TryGetValue(n, out int c); types[n] = c + 1; }
        }
    }
}

public class ScratchAllocTests
{
    readonly ITestOutputHelper o;
    public ScratchAllocTests(ITestOutputHelper o) => this.o = o;

    /// <summary>
    /// The first 120 frames are left out, so that compiling, growing buffers and settling bodies do
    /// not count. The counter covers the calling thread only, and the division drops the remainder:
    /// 2990 bytes over 300 frames are reported as 9.
    /// </summary>
    long Measure(GameEngine e, int frames = 300)
    {
        for (int i = 0; i < 120; i++) e.Step();
        long b = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) e.Step();
        return (GC.GetAllocatedBytesForCurrentThread() - b) / frames;
    }

    [Fact]
    public void ScanIl()
    {
        var asm = typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly;
        foreach (var t in asm.GetTypes())
            foreach (var m in t.GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly).Cast<System.Reflection.MethodBase>().Concat(t.GetConstructors(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic)))
            {
                byte[] il;
                try { il = m.GetMethodBody()?.GetILAsByteArray(); } catch { continue; }
                // Abstract and external methods have no IL body.
                if (il == null) continue;
                // The bound leaves room for the opcode and the four bytes of its type token.
                for (int i = 0; i + 4 < il.Length; i++)
                {
                    if (il[i] != 0x8D) continue;
                    int token = BitConverter.ToInt32(il, i + 1);
                    // Every byte is tried, not only the starts of instructions, so a matching byte
                    // inside an operand gets here too. Such a token often does not resolve, and
                    // the exception just moves the scan on.
                    try
                    {
                        var ty = m.Module.ResolveType(token, t.IsGenericType ? t.GetGenericArguments() : null, m.IsGenericMethod ? m.GetGenericArguments() : null);
                        if (ty.Name == "Vector2") o.WriteLine("NEWARR " + t.FullName + "." + m.Name);
                    }
                    catch { }
                }
            }
    }

    [Fact]
    public void Scratch()
    {
        GameEngine Rest(Action<SceneObject, Body2D> more) => TestEngine.WithScene(s => { var g = s.CreateObject("g"); g.AddComponent<BoxCollider>().size = new Vector2(100, 1); var f = s.CreateObject("f"); f.transform.position = new Vector2(0, 1); var b = f.AddComponent<Body2D>(); f.AddComponent<BoxCollider>(); more(f, b); });
        // With sleeping turned off, the resting contact is worked on in each measured frame.
        // ToList takes a copy before the bodies are changed.
        var e1 = Rest((f, b) => { }); e1.Step(); e1.Physics.world.BodyList.ToList().ForEach(x => x.SleepingAllowed = false);
        o.WriteLine("resting awake " + Measure(e1));
        o.WriteLine("resting half gravity " + Measure(Rest((f, b) => b.gravityScale = 0.5f)));
        o.WriteLine("resting trigger child " + Measure(Rest((f, b) => f.CreateChild("t").AddComponent<BoxCollider>().isTrigger = true)));
        var e2 = Rest((f, b) => { }); 
        // Operands are evaluated from left to right, so the awake bodies are counted after the 420
        // frames that Measure runs.
        o.WriteLine("resting sleeps " + Measure(e2) + " awake=" + e2.Physics.world.BodyList.Count(x => x.Awake));
        var e3 = TestEngine.WithScene(s => { var g = s.CreateObject("g"); g.AddComponent<BoxCollider>().size = new Vector2(100, 1); var f = s.CreateObject("f"); f.transform.position = new Vector2(0, 1); var b = f.AddComponent<Body2D>(); b.velocity = new Vector2(0.5f, 0); f.AddComponent<BoxCollider>(); });
        e3.Step(); e3.Physics.world.BodyList.ToList().ForEach(x => x.SleepingAllowed = false);
        o.WriteLine("sliding awake " + Measure(e3));
        // Created after the last Measure, so that its own work does not count there. Ticks are
        // samples, sent after roughly 100 KB of allocation, so it takes many frames before small
        // allocations show up.
        using var l = new AllocListener();
        for (int i = 0; i < 60000; i++) e3.Step();
        foreach (var kv in l.types) o.WriteLine("TYPE " + kv.Key + " " + kv.Value);
    }
}
