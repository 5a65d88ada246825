namespace Lorvane.Game.Presentation;

// Loading the additional cameras, one made a frame once all have loaded.
public partial class FwCameraManager
{
    private FwAssetRequestPack? _assetRequestPack;

    /// <summary>Drops the present additional cameras and loads these; an empty list finishes at once.</summary>
    public void loadAddCamera(FwResourceLoadData[] loadDatas)
    {
        beginAddCameras();
        _assetRequestPack = new FwAssetRequestPack(loadDatas);
        _addCameras.AddRange(Enumerable.Repeat<FwAdditionalCamera?>(null, loadDatas.Length));
        _addCamStateCtrl.changeState(loadDatas.Length == 0 ? AddCamState.Wait : AddCamState.Loading);
    }

    private void stateLoading()
    {
        switch (_addCamStateCtrl.getStateStep())
        {
            case 0:
                if (_assetRequestPack?.isDone() != false)
                    _addCamStateCtrl.nextStep();

                break;
            case 1:
                _addCameras[_nowAddCamNum] = _assetRequestPack?.instantiateByMainAsset<FwAdditionalCamera>(_nowAddCamNum, Transform);
                if (++_nowAddCamNum >= _addCamCount)
                    _addCamStateCtrl.nextStep();

                break;
            default:
                _nowAddCamNum = 0;
                _addCamStateCtrl.changeState(AddCamState.Wait);
                break;
        }
    }
}
