using System.Diagnostics;
using Engine.Storage;
using Game.Desktop;

namespace Engine.Raylib.Tests.Desktop;

/// <summary>
/// Two programs on one data folder, as a player starts them: the second says so and exits, and the first one's
/// hold goes with it however it ends, a kill included.
/// </summary>
public class DataFolderInUseProgramTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Starts a program that runs until it is killed, and waits until it shows its first screen.</summary>
    private static Process StartRunning(IEnumerable<string> args, string userData)
    {
        var info = TheProgram.StartInfo(["--headless", .. args]);
        info.Environment["XDG_DATA_HOME"] = userData;
        var process = new Process { StartInfo = info };
        var shown = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains("### screen", StringComparison.Ordinal) == true)
            {
                shown.TrySetResult();
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Assert.True(shown.Task.Wait(TimeSpan.FromSeconds(60)), "the first program did not show a screen");
        return process;
    }

    private Task<(int Code, string Output)> Run(params string[] args) =>
        TheProgram.RunAsync(["--headless", "--frames", "90", .. args], environment: new Dictionary<string, string> { ["XDG_DATA_HOME"] = _dir.File("user") });

    [Fact]
    public async Task A_second_program_on_a_folder_in_use_says_so_and_exits_and_a_killed_one_blocks_no_later_start()
    {
        var data = _dir.File("data");
        using var first = StartRunning(["--data-dir", data], _dir.File("user"));
        try
        {
            // The same folder, named another way.
            var (code, output) = await Run("--data-dir", data + "/./");
            Assert.Equal(GameRunner.ExitDataInUse, code);
            Assert.Contains($"The data folder {data}/ is in use by another program of this game", output);
            Assert.Contains("--data-dir on another folder", output);
            // It stopped before the game was made: nothing of the folder was read or written.
            Assert.DoesNotContain("starting scene", output);
            Assert.DoesNotContain("preferences", output);

            // Another folder is free.
            Assert.Equal(GameRunner.ExitOk, (await Run("--data-dir", _dir.File("other"))).Code);
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            await first.WaitForExitAsync();
        }

        // Killed, the first program holds nothing: the lock file is still there, and the next start goes ahead.
        Assert.True(File.Exists(Path.Combine(data, DataFolderLock.FileName)));
        var again = await Run("--data-dir", data);
        Assert.Equal(GameRunner.ExitOk, again.Code);
        Assert.Contains("### screen", again.Output);
    }

    [Fact]
    public async Task The_hub_on_the_per_user_folder_holds_no_other_scenes_folder_inside_it()
    {
        var user = _dir.File("user");
        using var hub = StartRunning([], user);
        try
        {
            Assert.Equal(GameRunner.ExitDataInUse, (await Run()).Code);
            Assert.Equal(GameRunner.ExitOk, (await Run("--scene", "case")).Code);
        }
        finally
        {
            hub.Kill(entireProcessTree: true);
            await hub.WaitForExitAsync();
        }
    }
}
