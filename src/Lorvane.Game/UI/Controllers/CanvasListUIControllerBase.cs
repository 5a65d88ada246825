namespace Lorvane.Game.UI;

/// <summary>
/// A controller whose template lists its canvases. The screens', backgrounds' and HUDs' controllers, the fade and the indicators
/// differ only in the kind of entry, which says where a canvas of theirs is placed.
/// </summary>
public abstract class CanvasListUIControllerBase<TCanvas> : UIControllerBase
    where TCanvas : UIControllerBase.PriorityCanvasData, new()
{
    /// <summary>A new controller has one entry; its template may list more.</summary>
    [Stored]
    public List<TCanvas> m_canvasDataList { get; set; } = [new()];

    public override int getCanvasDataCount() => m_canvasDataList.Count;

    public override CanvasDataBase getCanvasData(int no) => m_canvasDataList[no];
}
