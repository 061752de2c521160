using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using CampKeeper.Engine;

namespace CampKeeper.Packaging;

/// <summary>
/// Makes the release: publishes the game self-contained for each system and packs what a player downloads into out/:
/// a .tar.gz for Linux, a .zip for Windows and a .zip with one macOS application for both Mac processors.
/// </summary>
internal static class Program
{
    const string Game = "CampKeeper";
    const UnixFileMode Executable = (UnixFileMode)0b111_101_101;
    const UnixFileMode Plain = (UnixFileMode)0b110_100_100;
    const uint RegularFile = 0x8000; // the file type bits a zip's Unix attributes carry beside the mode

    static int Main(string[] args)
    {
        if (args.Length > 0)
        {
            Console.Error.WriteLine("usage: dotnet run --project packaging   (writes every package into out/)");
            return 2;
        }
        string root = RepositoryRoot();
        string output = Path.Combine(root, "out");
        string work = Path.Combine(output, "build");
        if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        Directory.CreateDirectory(work);

        string icons = Directory.CreateDirectory(Path.Combine(work, "icon")).FullName;
        File.WriteAllBytes(Path.Combine(icons, "campkeeper.ico"), IconFiles.Ico());
        File.WriteAllBytes(Path.Combine(icons, "campkeeper.icns"), IconFiles.Icns());

        var release = new Release(root, work, Application.Version, Path.Combine(icons, "campkeeper.ico"));
        // no linux-arm64: the window library's NuGet package brings no native build for it, so such a package could not open a window
        string[] packages =
        [
            release.Linux("linux-x64"),
            release.Windows("win-x64"),
            release.MacOS(Path.Combine(icons, "campkeeper.icns")),
        ];
        foreach (string package in packages)
        {
            string target = Path.Combine(output, Path.GetFileName(package));
            File.Move(package, target, overwrite: true);
            Console.WriteLine($"{target}  {new FileInfo(target).Length / 1e6:0.0} MB");
        }
        Directory.Delete(work, recursive: true);
        return 0;
    }

    // the folder of the solution, from wherever the command was started inside the repository
    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "CampKeeper.sln"))) return folder.FullName;
        throw new InvalidOperationException("Run this inside the CampKeeper repository.");
    }

    sealed class Release(string root, string work, string version, string windowsIcon)
    {
        /// <summary>campkeeper-VERSION-RID.tar.gz: the executable keeps its executable bit.</summary>
        public string Linux(string runtime)
        {
            string name = $"campkeeper-{version}-{runtime}";
            var files = Publish(runtime).Concat(Documents()).Select(f => f with { Path = $"{name}/{f.Path}" });
            string archive = Path.Combine(work, name + ".tar.gz");
            using var file = File.Create(archive);
            using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
            using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
            foreach (var (path, source, executable) in files)
            {
                using var data = File.OpenRead(source);
                tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, path)
                {
                    DataStream = data,
                    Mode = executable ? Executable : Plain,
                    ModificationTime = File.GetLastWriteTimeUtc(source),
                });
            }
            return archive;
        }

        /// <summary>campkeeper-VERSION-RID.zip: CampKeeper.exe carries the icon and the version.</summary>
        public string Windows(string runtime)
        {
            string name = $"campkeeper-{version}-{runtime}";
            return Zip(name, Publish(runtime, $"-p:ApplicationIcon={windowsIcon}").Concat(Documents()).Select(f => f with { Path = $"{name}/{f.Path}" }));
        }

        /// <summary>
        /// campkeeper-VERSION-macos.zip: CampKeeper.app, whose launcher starts the executable built for the Mac's processor;
        /// each sits in its own folder with its native library, and both read the tuning and the font from Resources.
        /// </summary>
        public string MacOS(string icns)
        {
            string name = $"campkeeper-{version}-macos";
            string contents = $"{name}/{Game}.app/Contents";
            var files = new List<PackageFile>();
            foreach (var (runtime, folder) in (ReadOnlySpan<(string, string)>)[("osx-arm64", "arm64"), ("osx-x64", "x64")])
                foreach (var file in Publish(runtime))
                    files.Add(file.Executable || IsNativeLibrary(file.Path)
                        ? file with { Path = $"{contents}/MacOS/{folder}/{file.Path}" }
                        // the game's own files are the same for both processors: one copy in Resources
                        : file with { Path = $"{contents}/Resources/{file.Path}" });
            files = files.DistinctBy(f => f.Path).ToList();
            files.Add(new($"{contents}/MacOS/{Game}", Template("campkeeper-macos.sh"), true));
            files.Add(new($"{contents}/Info.plist", Template("Info.plist"), false));
            files.Add(new($"{contents}/Resources/campkeeper.icns", icns, false));
            files.AddRange(Documents().Select(f => f with { Path = $"{name}/{f.Path}" }));
            return Zip(name, files);
        }

        // the published game: the executable, its native library, the tuning and the font, as paths inside the package
        IEnumerable<PackageFile> Publish(string runtime, params string[] properties)
        {
            string folder = Path.Combine(work, runtime);
            Run("dotnet", ["publish", Path.Combine(root, "src", "Desktop", "Desktop.csproj"), "-c", "Release", "-r", runtime,
                "-o", folder, "-p:DebugType=none", "--nologo", .. properties]);
            foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string path = Path.GetRelativePath(folder, file).Replace('\\', '/');
                yield return new(path, file, path is Game or Game + ".exe");
            }
        }

        // the licences and the player's README, beside the game in every package
        IEnumerable<PackageFile> Documents() =>
        [
            new("README.txt", Template("README.txt"), false),
            new("LICENSE.txt", Path.Combine(root, "LICENSE"), false),
            new("DejaVuSans-LICENSE.txt", Path.Combine(root, "src", "Desktop", "Assets", "Fonts", "DejaVuSans-LICENSE.txt"), false),
        ];

        // a file of packaging/ with the version written into it
        string Template(string name)
        {
            string target = Path.Combine(work, "templates", name);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllText(target, File.ReadAllText(Path.Combine(root, "packaging", name)).Replace("@VERSION@", version, StringComparison.Ordinal));
            return target;
        }

        string Zip(string name, IEnumerable<PackageFile> files)
        {
            string archive = Path.Combine(work, name + ".zip");
            using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
            foreach (var (path, source, executable) in files)
            {
                var entry = zip.CreateEntryFromFile(source, path, CompressionLevel.SmallestSize);
                // unpacked on a Mac or Linux, the executables stay executable
                entry.ExternalAttributes = unchecked((int)((RegularFile | (uint)(executable ? Executable : Plain)) << 16));
            }
            return archive;
        }

        static bool IsNativeLibrary(string path) => path.EndsWith(".dylib", StringComparison.Ordinal);

        static void Run(string program, string[] arguments)
        {
            var start = new ProcessStartInfo(program);
            foreach (string argument in arguments) start.ArgumentList.Add(argument);
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed with {process.ExitCode}");
        }
    }

    /// <summary>A file of a package: its path inside the archive, where it comes from and whether it is run.</summary>
    readonly record struct PackageFile(string Path, string Source, bool Executable);
}
