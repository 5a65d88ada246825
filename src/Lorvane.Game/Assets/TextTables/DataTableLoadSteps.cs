namespace Lorvane.Game.Assets;

/// <summary>
/// The steps that load one data table file, for the master data and the text tables alike: ask for the file where
/// <see cref="FwMasterDataManager.chooseLocation"/> finds it, wait until the request is done, and say whether it failed. The steps
/// are counted by the caller's state machine, so each caller goes on to states of its own.
/// </summary>
internal static class DataTableLoadSteps
{
    /// <summary>Runs the step the loading state is at: null while the load goes on, else whether it failed.</summary>
    public static bool? step<TState>(FwStateSimpleController<TState> stateCtrl, ref IFwAssetRequest? request, string fileName)
        where TState : struct, Enum
    {
        switch (stateCtrl.getStateStep())
        {
            case 0:
                request = FwResourceLoader.Instance.startLoadResource(new FwResourceLoadData(
                    FwMasterDataManager.chooseLocation(fileName), FwResourceLoadData.eResource.DataTable, fileName, false, true, null));
                stateCtrl.nextStep();
                return null;
            case 1:
                if (request?.isDone() == true)
                    stateCtrl.nextStep();
                return null;
            default:
                return request?.isError() == true;
        }
    }
}
