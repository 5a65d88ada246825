using Lorvane.Data.Api.Response;
using Lorvane.Game.Assets;
using Lorvane.Game.Network.Gacha;
using Lorvane.Game.Presentation;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.Screens.Gacha;

/// <summary>
/// The draw's button tables answer only while their screen takes input: a press during a transition (a dialog coming in, the
/// draw's own showing) must not open a second dialog or start a second draw.
/// </summary>
public sealed class GachaButtonInputTests : GameFixture
{
    // The bay's pages read the server's parameters for their period texts, and its showing loads as the bay wakes.
    public GachaButtonInputTests()
    {
        AddManager<Lorvane.Game.Network.NetworkClient>();
        AddManager<FwResourceLoader>();
        AddManager<FwParticleManager>();
    }

    public static TheoryData<string> Tables => ["bay", "confirmation", "offer ratio"];

    [Theory]
    [MemberData(nameof(Tables))]
    public void APressWhileTheScreenHoldsInputDoesNothing(string table)
    {
        var button = new SceneObject("Button").AddComponent<CustomButton>();
        int presses = 0;
        UIControllerBase controller = table switch
        {
            "bay" => bay(button, () => presses++),
            "confirmation" => Woken<GachaConfirmationDialogUIController>(dialog =>
            {
                dialog.buttonDic[GachaConfirmationDialogUIController.eButton.FundSettlement] = button;
                dialog.onButtonClickCallback = _ => presses++;
            }),
            _ => Woken<GachaOfferRatioDialogUIController>(dialog =>
            {
                dialog.buttonDic[GachaOfferRatioDialogUIController.eButton.NormalEmission] = button;
                dialog.onButtonClickCallback = _ => presses++;
            }),
        };

        controller.isInteractable = false;
        press(button);
        Assert.Equal(0, presses);

        controller.isInteractable = true;
        press(button);
        Assert.Equal(1, presses);
    }

    // The bay at its top, where the rates button opens the rates dialog.
    private static GachaScreenUIController bay(CustomButton rates, Action opened)
    {
        var bay = Woken<GachaScreenUIController>(controller => controller.buttonDic[GachaScreenUIController.eButton.OfferRatio] = rates);
        var gacha = new ResGacha { GachaId = 101 };
        bay.setup(new GetGachaListResult([new GachaGroup(new ResGachaGroup { GachaType = (uint)GachaGroup.eGachaType.Normal, Gachas = [gacha] })], []), 0);
        bay.startIn(_ => { }, _ => opened());
        bay.updateProc();
        Assert.Equal(GachaScreenUIController.State.Top, bay.currentState);
        return bay;
    }

    // The tables are hooked when the controller wakes, so they are filled in before, as its template does.
    private static T Woken<T>(Action<T> fill) where T : Component
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.SetActive(false);
        var controller = holder.AddComponent<T>();
        fill(controller);
        holder.SetActive(true);
        return controller;
    }

    private void press(CustomButton button)
    {
        button.pointerDown(0);
        button.pointerClick(0);
        RunSeconds(0.3f);
    }
}
