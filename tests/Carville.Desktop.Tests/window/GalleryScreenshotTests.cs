namespace Carville.Desktop.Tests.Window;

/// <summary>
/// The real game in a real window: the gallery drawn for two seconds and saved. Runs on the
/// display that is set, or starts its own virtual screen; skips where neither is possible.
/// </summary>
public class GalleryScreenshotTests
{
    static PngPixels Shoot(string name, params string[] extra)
    {
        var dir = Path.Combine(Path.GetTempPath(), "carville-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var png = Path.Combine(dir, name + ".png");
        var args = new List<string> { "--scene", "Gallery", "--frames", "120", "--screenshot", png, "--data-dir", Path.Combine(dir, "data") };
        args.AddRange(extra.Select(e => e.Replace("{dir}", dir)));
        try
        {
            var (code, output) = GameRun.Run(args.ToArray());
            Assert.True(code == 0, $"game exited with {code}: {output}");
            Assert.True(File.Exists(png), $"no screenshot: {output}");
            return PngPixels.Read(png);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    static (float R, float G, float B) Mean(PngPixels p, int x0, int y0, int x1, int y1)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var c = p[x, y];
                r += c.R; g += c.G; b += c.B; n++;
            }
        return ((float)(r / n), (float)(g / n), (float)(b / n));
    }

    // The sky is sampled in the strip left of the widget gallery's title, clear of every widget.
    [WindowedFact]
    public void Gallery_draws_sky_above_and_scenery_below()
    {
        var p = Shoot("gallery");
        Assert.Equal(1280, p.Width);
        Assert.Equal(720, p.Height);

        var colours = new HashSet<int>();
        for (int y = 0; y < p.Height; y += 4)
            for (int x = 0; x < p.Width; x += 4)
            {
                var c = p[x, y];
                colours.Add(((int)(c.R * 15) << 8) | ((int)(c.G * 15) << 4) | (int)(c.B * 15));
            }
        Assert.True(colours.Count > 30, $"only {colours.Count} distinct colours: a blank or flat frame");

        var sky = Mean(p, 345, 2, 505, 22);
        Assert.True(sky.B > sky.R + 0.15f && sky.B > 0.8f, $"top of the screen is not sky blue: {sky}");
        var ground = Mean(p, 540, 430, 740, 470);
        Assert.True(ground.G > ground.B, $"middle below the horizon is not the green ground: {ground}");
    }

    [WindowedFact]
    public void Water_effect_clamps_the_colours_of_the_whole_view()
    {
        var script = Path.Combine(Path.GetTempPath(), "carville-script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(script, "at 0.3 tap Alpha1\n");
        PngPixels p;
        try { p = Shoot("water", "--script", script); }
        finally { File.Delete(script); }

        var sky = Mean(p, 345, 2, 505, 22);
        // The clamp holds blue at 0.70 and red at 0.35 × 0.85; the unfiltered sky is bluer and redder
        // than that (the test above asks for more than 0.8 blue).
        Assert.True(sky.B <= 0.71f && sky.R <= 0.31f, $"sky {sky} was not clamped");
        Assert.True(sky.B > sky.R, $"clamped sky should stay blue-green: {sky}");
    }
}
