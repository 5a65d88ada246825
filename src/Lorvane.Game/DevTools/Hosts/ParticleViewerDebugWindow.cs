using Lorvane.Game.DW.Setup;

namespace Lorvane.Game.DevTools;

/// <summary>The particle viewer's debug window, which shows the page the viewer builds.</summary>
public sealed class ParticleViewerDebugWindow : DebugWindowHostBase<ParticleViewerDebugWindow>
{
    private ISetup?[]? _debugPage;

    protected override string windowTitle => "Particle Viewer";

    public void setPage(ISetup?[] page)
    {
        _debugPage = page;
        debugWindow?.setupContentGroup(page);
    }

    protected override ISetup?[]? windowPage() => _debugPage;
}
