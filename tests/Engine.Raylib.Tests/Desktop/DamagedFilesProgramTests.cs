using System.Text.Json.Nodes;
using Game.Tests.Support;

namespace Engine.Raylib.Tests.Desktop;

/// <summary>
/// The table of damaged save and preference files run through the real program (<c>--headless --frames N
/// --data-dir D</c>, as a child process): every file it leaves is readable, and nothing the backup held is lost.
/// </summary>
public class DamagedFilesProgramTests
{
    private const int Frames = 150; // the content check that finds the built-in document runs at one second

    private sealed record Case(string Name, string File, string Damage, bool WithBackup)
    {
        public string Dir { get; } = Path.Combine(Path.GetTempPath(), "riddle-program-" + Guid.NewGuid().ToString("N"));
    }

    private static IEnumerable<Case> Cases()
    {
        foreach (var damage in DamagedFiles.SaveDamage.Keys)
        {
            yield return new Case($"save {damage}, backup", "save", damage, true);
            yield return new Case($"save {damage}, no backup", "save", damage, false);
        }
        foreach (var damage in DamagedFiles.PrefsDamage.Keys)
        {
            yield return new Case($"prefs {damage}, backup", "prefs", damage, true);
            yield return new Case($"prefs {damage}, no backup", "prefs", damage, false);
        }
    }

    private static void Prepare(Case c)
    {
        Directory.CreateDirectory(c.Dir);
        File.WriteAllText(Path.Combine(c.Dir, "save.json"), DamagedFiles.GoodSave);
        File.WriteAllText(Path.Combine(c.Dir, "prefs.json"), DamagedFiles.GoodPrefs());
        var damage = c.File == "save" ? DamagedFiles.SaveDamage[c.Damage] : DamagedFiles.PrefsDamage[c.Damage];
        File.WriteAllBytes(Path.Combine(c.Dir, c.File + ".json"), damage);
        if (c.WithBackup)
        {
            File.WriteAllText(Path.Combine(c.Dir, "save_backup.json"), DamagedFiles.GoodSave);
            File.WriteAllText(Path.Combine(c.Dir, "prefs_backup.json"), DamagedFiles.GoodPrefs());
        }
        // A kill between writing a temporary file and renaming it, an hour ago.
        var left = Path.Combine(c.Dir, "save.json.tmp-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(left, "{\"game_ma");
        File.SetLastWriteTimeUtc(left, DateTime.UtcNow.AddHours(-1));
    }

    private static Task<(int Code, string Output)> RunProgram(string dataDir) =>
        TheProgram.RunAsync(["--headless", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataDir, "--log-level", "warning"]);

    /// <summary>What is wrong with the folder a run left (empty when all is well).</summary>
    private static IEnumerable<string> Check(Case c, int code, string output)
    {
        if (code != 0)
        {
            yield return $"exit code {code}: {output}";
        }
        var files = new[] { "save.json", "save_backup.json", "prefs.json", "prefs_backup.json" };
        foreach (var name in files.Where(n => !File.Exists(Path.Combine(c.Dir, n))))
        {
            yield return name + " is missing";
        }
        foreach (var name in DamagedFiles.UnreadableJson(c.Dir, files))
        {
            yield return name + " is not readable";
        }
        if (Directory.GetFiles(c.Dir, "*.tmp-*").Length > 0)
        {
            yield return "a temporary file was left";
        }
        var damage = c.File == "save" ? DamagedFiles.SaveDamage[c.Damage] : DamagedFiles.PrefsDamage[c.Damage];
        var aside = Directory.GetFiles(c.Dir, c.File + ".json.corrupt-*");
        if (aside.Length != 1 || !File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(damage))
        {
            yield return $"the damaged {c.File}.json was not kept aside as it was ({aside.Length} files)";
        }
        if (!File.Exists(Path.Combine(c.Dir, "save.json")))
        {
            yield break;
        }
        // What the player keeps: with a good save (or its backup) every record; otherwise the records follow the
        // resume position the preference keys hold, and the keys are left as they were.
        var records = DamagedFiles.Records(File.ReadAllText(Path.Combine(c.Dir, "save.json")));
        var backupHeld = c.File == "prefs" || c.WithBackup;
        var expected = backupHeld ? (2, 3) : (2, 0);
        var first = records.GetValueOrDefault(0, (-1, -1));
        var second = records.GetValueOrDefault(1, (-1, -1));
        if (first != expected || second.Item1 != 0)
        {
            yield return $"records {first} / {second}, expected {expected} / open";
        }
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(c.Dir, "prefs.json")))!;
        var keysKept = c.File == "save" || c.WithBackup || DamagedFiles.KeepsReadableKeys(c.Damage);
        var stage = prefs["LAST_PLAYED_STAGE"]?["v"]?.GetValue<int>() ?? 0;
        var cleared = prefs["cleared_stage0_2"]?["v"]?.GetValue<int>() ?? 0;
        if (keysKept && (stage, cleared) != (DamagedFiles.ResumeStage, 1))
        {
            yield return $"the preference keys were lost: resume stage {stage}, cleared {cleared}";
        }
    }

    [Fact]
    public async Task Every_damaged_file_leaves_readable_files_and_keeps_what_the_backup_held()
    {
        var cases = Cases().ToList();
        foreach (var c in cases)
        {
            Prepare(c);
        }
        try
        {
            var runs = await Task.WhenAll(cases.Select(c => RunProgram(c.Dir)));
            var faults = cases.Zip(runs).SelectMany(p => Check(p.First, p.Second.Code, p.Second.Output).Select(f => $"{p.First.Name}: {f}")).ToList();
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            foreach (var c in cases)
            {
                try
                {
                    Directory.Delete(c.Dir, true);
                }
                catch (IOException)
                {
                }
            }
        }
    }
}
