using System.Runtime.InteropServices;
using System.Text;

namespace Stripes.Testing;

/// <summary>Named pipes and device links where the game expects a file, and a guard for reads that could block on them.</summary>
internal static class SpecialFiles
{
    public static void MakeFifo(string path)
    {
        if (mkfifo(Encoding.UTF8.GetBytes(path + "\0"), Convert.ToInt32("600", 8)) != 0)
        {
            throw new IOException($"mkfifo {path} failed with error {Marshal.GetLastPInvokeError()}");
        }
    }

    public static void LinkToDevZero(string path) => File.CreateSymbolicLink(path, "/dev/zero");

    /// <summary>
    /// Runs what may read the pipe at <paramref name="fifo"/>. Should it block, a writer opens and closes the
    /// pipe's other end, which lets the reader go with nothing read, and the test fails instead of hanging.
    /// </summary>
    public static T WithoutBlocking<T>(string fifo, Func<T> read)
    {
        var task = Task.Run(read);
        if (!task.Wait(TimeSpan.FromSeconds(10)))
        {
            using (new FileStream(fifo, FileMode.Open, FileAccess.Write))
            {
            }

            Assert.Fail($"Reading {fifo} blocked on the pipe");
        }

        return task.GetAwaiter().GetResult();
    }

    [DllImport("libc", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int mkfifo(byte[] path, int mode);
}
