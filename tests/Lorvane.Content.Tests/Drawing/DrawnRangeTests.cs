namespace Lorvane.Content.Tests.Drawing;

/// <summary>
/// The values that decide how a thing is drawn are held to what the screen shows: a model scaled to nothing, a glow past full, a
/// camera of no angle and a movie of no pixels are each refused at the line that writes them, and their honest neighbours pass.
/// </summary>
public sealed class DrawnRangeTests : IDisposable
{
    private readonly SampleContent _content = new();

    public void Dispose() => _content.Dispose();

    private const string Stage = "Pf_Stage:\n  children:\n    - { name: Eye, Camera: { fieldOfView: 40 } }\n";

    [Theory]
    [InlineData("models/ship.yaml", "Pf_Ship:\n  children:\n    - id: Hull\n      scale: 0\n      shape: { box: 1 }\n", 4, "A scale of 0 on an axis draws nothing")]
    [InlineData("models/ship.yaml", "Pf_Ship:\n  children:\n    - id: Hull\n      shape: { parts: [ { box: 1, scale: [1, 0, 1] } ] }\n", 4, "A scale of 0 on an axis draws nothing")]
    [InlineData("models/ship.yaml", "Pf_Ship:\n  children:\n    - id: Hull\n      shape: { box: 1, glow: 1.5 }\n", 4, "A glow of 1.5 is outside 0 to 1")]
    [InlineData("models/ship.yaml", "Pf_Ship:\n  children:\n    - id: Hull\n      shape: { color: \"#FFB547\", glow: -0.2, parts: [ { box: 1 } ] }\n", 4, "A glow of -0.2 is outside 0 to 1")]
    [InlineData("models/eye.yaml", "Pf_Eye:\n  children:\n    - name: Eye\n      Camera: { fieldOfView: 0 }\n", 4, "field of view of 0 degrees is outside 1 to 179")]
    [InlineData("app/movie.yaml", Stage + "Movie_Logo:\n  path: Movie/movie_logo\n  type: Movie\n  stage: Pf_Stage\n  width: 0\n", 8, "A movie's width of 0 pixels is outside 1 to 4096")]
    [InlineData("app/movie.yaml", Stage + "Movie_Logo:\n  path: Movie/movie_logo\n  type: Movie\n  stage: Pf_Stage\n  height: 100000\n", 8, "A movie's height of 100000 pixels is outside 1 to 4096")]
    public void A_value_out_of_its_drawn_range_is_refused_at_its_line(string file, string text, int line, string said)
    {
        var build = _content.Add(file, text).Compile();

        var error = Assert.Single(build.Errors);
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
        Assert.Equal((Path.GetFileName(file), line), (Path.GetFileName(error.Position.File), error.Position.Line));
    }

    [Fact]
    public void A_mirrored_glowing_model_under_a_camera_and_its_movie_pass()
    {
        var build = _content.Add("models/ship.yaml", "Pf_Ship:\n  children:\n    - id: Hull\n      scale: [-1, 0.5, 80]\n      shape: { box: 1, glow: 1 }\n")
            .Add("app/movie.yaml", Stage + "Movie_Logo: { path: Movie/movie_logo, type: Movie, stage: Pf_Stage, width: 1280, height: 720 }\n")
            .Compile();

        Assert.True(build.Errors.Count == 0, string.Join("\n", build.Errors.Select(error => error.Report)));
    }
}
