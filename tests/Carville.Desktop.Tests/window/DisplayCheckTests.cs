/*
 * Checks that creating the window without a usable display throws a one-line error that names the
 * two ways out, running headless or under xvfb-run.
 */
using Carville.Desktop.Host;
using Carville.Desktop.Window;

namespace Carville.Desktop.Tests.Window;

public class DisplayCheckTests
{
    [Theory]
    [InlineData("")]
    [InlineData(":987")]   // no server answers there
    public void Without_a_reachable_display_the_window_refuses_with_one_clear_line(string display)
    {
        var old = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            var e = Assert.Throws<InvalidOperationException>(() => RaylibFrontEnd.Create(new WindowOptions()));
            Assert.Contains("--headless", e.Message);
            Assert.Contains("xvfb-run", e.Message);
            Assert.DoesNotContain("\n", e.Message);
        }
        finally
        {
            // DISPLAY belongs to the whole process, so it is put back even when an assertion
            // fails; a null old value removes it again.
            Environment.SetEnvironmentVariable("DISPLAY", old);
        }
    }
}
