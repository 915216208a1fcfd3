using System.Net.Sockets;
using System.Runtime.InteropServices;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Records;
using SevenKeys.Save;
using SevenKeys.Tests.Records;

namespace SevenKeys.Tests.Save;

/// <summary>
/// A save or records file that is not a regular file (a named pipe, a device, a socket) is refused before it is opened
/// and read as a damaged file, with one line in the log: opening a named pipe would wait for a writer for ever.
/// </summary>
public sealed class NotAFileTests : IDisposable
{
    const int PATIENCE_MS = 5000;

    const int O_WRONLY = 1, O_NONBLOCK_LINUX = 0x800;

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int descriptor);

    readonly string folder = Path.Combine(Path.GetTempPath(), "sk-notafile-" + Guid.NewGuid().ToString("N"));
    readonly List<string> pipes = new();
    readonly List<Socket> sockets = new();

    public NotAFileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        foreach (var s in sockets) s.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>Puts a named pipe or a socket at the identifier in the data folder; a device is named by its own
    /// absolute path (making one needs privileges a test does not have). Returns the identifier to read.</summary>
    string Make(string kind, string identifier)
    {
        if (kind == "device") return "/dev/null";
        string path = Path.Combine(folder, identifier);
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        if (kind == "pipe")
        {
            Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));
            pipes.Add(path);
        }
        else
        {
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            sockets.Add(socket);
        }
        return identifier;
    }

    /// <summary>Runs the read, failing rather than waiting for ever; a read left waiting on a pipe is let go by
    /// opening the pipes for writing (without waiting for a reader) and closing them again.</summary>
    T Within<T>(Func<T> read)
    {
        var task = Task.Run(read);
        if (task.Wait(PATIENCE_MS)) return task.Result;
        for (int i = 0; i < 100 && !task.IsCompleted; i++)
        {
            foreach (var pipe in pipes)
            {
                int descriptor = open(pipe, O_WRONLY | O_NONBLOCK_LINUX);
                if (descriptor >= 0) close(descriptor);
            }
            task.Wait(20);
        }
        Assert.Fail("the read waited on what is not a file");
        return default;
    }

    public static TheoryData<string, string, string> Kinds => new()
    {
        { "pipe", "saves", "a named pipe" }, { "socket", "saves", "a socket" }, { "device", "saves", "a device" },
        { "pipe", "records", "a named pipe" }, { "socket", "records", "a socket" }, { "device", "records", "a device" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WhatIsNotAFileIsRefusedBeforeItIsOpenedWithOneLineNamingIt(string kind, string road, string named)
    {
        var engine = TestEngine.Create(folder);
        string identifier = Make(kind, road == "saves" ? "SaveData/SV10000.sl" : "Records/settings.rec");
        int linesBefore = engine.Log.Lines.Count;

        if (road == "saves")
        {
            SavedValues.DeathCount.UsingBinary(engine.Saves);
            Assert.Null(Within(() => engine.Saves.Load(identifier)));
            var lines = engine.Log.Lines.Skip(linesBefore).ToArray();
            Assert.Single(lines);
            Assert.Contains(engine.Saves.FullPath(identifier), lines[0]);
            Assert.Contains(named, lines[0]);
        }
        else
        {
            string problem = null;
            Assert.Null(Within(() => engine.Saves.LoadBytes(identifier, 1000, out problem)));
            Assert.Equal($"is {named}, not a file", problem);
        }
    }

    [Fact]
    public void AStageWhoseDeathCountAndRecordSettingsArePipesStartsAndPlaysOnTheirDefaults()
    {
        Make("pipe", "SaveData/SV10000.sl");
        Make("pipe", "Records/settings.rec");
        var stage = Within(() =>
        {
            var s = new RecordsStage(spikeInFirstLife: false, folder: folder);
            s.Run(60, Key.Right);
            return s;
        });
        var log = stage.engine.Log.Lines;
        Assert.Equal(0, stage.engine.FindComponent<DeathCount>().so.deathCount);
        Assert.Single(log, l => l.Contains("settings.rec") && l.Contains("a named pipe"));
        Assert.Contains(log, l => l.Contains("SV10000.sl") && l.Contains("a named pipe"));
        Assert.DoesNotContain(log, l => l.Contains(nameof(NotSupportedException)));
        Assert.True(stage.attempt.steps > 0, "the attempt counts its steps");
        Assert.False(stage.attempt.isFinished);
    }
}
