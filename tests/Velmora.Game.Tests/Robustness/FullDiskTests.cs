/*
 * Checks what happens to the save when its disk has no room left, both during play and at start.
 * Each test mounts a SmallDisk, puts the data folder on it, and uses Fill and Free to take the
 * space away and give it back. SavedCoins and raw file reads look at what is really on the disk,
 * apart from what the game holds in memory. Where mounting fails, Mount skips the test before a
 * game is started.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Velmora.Engine.Storage;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Services.Cloud;

namespace Velmora.Game.Tests.Robustness;

/// <summary>The data folder on a small disk of its own that fills up while the game runs.</summary>
/// <remarks>It needs the rights to mount one, as CI has; elsewhere it is skipped.</remarks>
public sealed class FullDiskTests
{
    [Fact]
    public void A_full_disk_keeps_the_last_save_and_the_next_save_after_space_frees_goes_out()
    {
        using var disk = SmallDisk.Mount();
        // The folder is the disk's own directory, and disposing the disk removes it.
        var folder = new TempFolder(disk.Path);
        int coins;
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using (var rig = new ShellRig(folder))
        {
            rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
            rig.Host.Run(1);
            coins = rig.State.coins;

            disk.Fill();
            rig.State.coins = coins + 100;
            rig.Hub.Data.SaveState(synchronize: false);
            rig.Host.Run(1);
            // The pending write has to be finished before the log and the file are looked at.
            rig.Host.Stage.Files.Flush();

            // The write failed and says so; the file on the disk is the one before it, whole.
            Assert.Contains(rig.Host.Log.TakeErrors(), error => error.Contains("Could not save", StringComparison.Ordinal));
            Assert.Equal(coins, SavedCoins(folder));

            disk.Free();
            // Different from the amount that failed to save, so the two cannot be confused: from
            // 500 coins the file stays at 500 while full, then goes to 700, and 600 must not
            // appear.
            rig.State.coins = coins + 200;
            rig.Hub.Data.SaveState(synchronize: false);
            rig.Host.Run(1);
        }

        Assert.Equal(coins + 200, SavedCoins(folder));
        using var next = new ShellRig(folder);
        next.RunUntil(() => next.Current == SceneEnum.PLAYER);
        Assert.Equal(coins + 200, next.State.coins);
    }

    [Fact]
    public void A_game_started_on_a_full_disk_says_so_in_one_sentence_and_touches_nothing()
    {
        using var disk = SmallDisk.Mount();
        var folder = new TempFolder(disk.Path);
        using (var rig = new ShellRig(folder))
        {
            rig.BecomeReturningPlayer();
            rig.Host.Run(1);
        }

        // Taken before the disk fills, to be compared byte for byte after the refusal.
        var save = File.ReadAllBytes(Path.Combine(folder.Path, LocalCloudStore.LocalFileName));
        disk.Fill();

        var refused = Assert.Throws<DataFolderException>(() => DataFolder.Open(folder.Path));
        Assert.Equal($"The data folder {folder.Path} cannot be written to.", refused.Message);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(folder.Path, LocalCloudStore.LocalFileName)));
    }

    /// <summary>
    /// Parses the main save file directly and not through the game's loading, so a fallback to an
    /// older version cannot hide a damaged file.
    /// </summary>
    private static int SavedCoins(TempFolder folder)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.Path, LocalCloudStore.LocalFileName)))!;
        return (int)root["keys"]!["state"]!["coins"]!;
    }

    /// <summary>A memory disk of a few hundred kilobytes, unmounted on disposal.</summary>
    private sealed class SmallDisk : IDisposable
    {
        private readonly string filler;

        private SmallDisk(string path)
        {
            Path = path;
            // Path alone would mean the property of this class, hence the full name.
            filler = System.IO.Path.Combine(path, "filler");
        }

        public string Path { get; }

        public static SmallDisk Mount()
        {
            var path = Directory.CreateTempSubdirectory("velmora-disk-").FullName;
            // On other systems the first test decides and no command is run. Any exit code but 0
            // counts as no disk, including the -1 that Run gives when the command cannot be
            // started.
            if (!OperatingSystem.IsLinux() || Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", path) != 0)
            {
                Directory.Delete(path);
                // Skipping throws, so the return below is reached only with a mounted disk.
                Assert.Skip("A small disk cannot be mounted here.");
            }

            return new SmallDisk(path);
        }

        /// <summary>Writes until the disk refuses another byte.</summary>
        public void Fill()
        {
            using var stream = new FileStream(filler, FileMode.Create);
            var block = new byte[4096];
            try
            {
                // The loop has no other end than the exception. With 1 MiB of space and blocks of
                // 4096 bytes, at most 256 blocks fit.
                while (true)
                    stream.Write(block);
            }
            catch (IOException)
            {
                // Full.
            }
        }

        public void Free() => File.Delete(filler);

        public void Dispose()
        {
            // Unmounting comes first, since a directory cannot be removed while a disk is mounted
            // on it. The -l option detaches the disk even if something still holds a file open
            // there.
            Run("umount", "-l", Path);
            Directory.Delete(Path, recursive: true);
        }

        private static int Run(string command, params string[] args)
        {
            var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
            // Passed one by one, so a path with spaces needs no quoting.
            foreach (var arg in args)
                start.ArgumentList.Add(arg);
            try
            {
                using var process = Process.Start(start)!;
                process.WaitForExit();
                return process.ExitCode;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // The command is missing or may not be run; the caller sees it as one more failing
                // exit code.
                return -1;
            }
        }
    }
}
