namespace Lorvane.Content;

/// <summary>Turns one kind of source into assets. Every implementation in this assembly is found and run.</summary>
public interface IContentCompiler
{
    /// <summary>Declares and exports this compiler's assets. Those of others can be looked up only inside a declaration's factory.</summary>
    void Declare(ContentBuild build);

    /// <summary>Runs when every asset exists, for checks across kinds of content.</summary>
    void Check(ContentBuild build)
    {
    }
}
