namespace Lorvane.Content;

/// <summary>Refuses a movie that could not play: too short, without a camera, or with a sound track that is not in its sheet.</summary>
internal sealed class MovieChecks : IContentCompiler
{
    public void Declare(ContentBuild build)
    {
    }

    public void Check(ContentBuild build)
    {
        foreach (var declared in build.Declared)
        {
            if (declared.Value is Movie { Problem: { } problem })
                build.Guard(() => throw declared.Position.Error(problem));
        }
    }
}
