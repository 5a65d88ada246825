using Lorvane.Data.Api.Response;
using Lorvane.Game.Assets;
using Lorvane.Game.Network.Gacha;
using Lorvane.Game.Presentation;
using Lorvane.Game.Screens;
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

    // The page buttons are laid out anew when the server's list grows, and must answer the same way then.
    [Fact]
    public void APageButtonPressedWhileTheBayHoldsInputTurnsNoPage()
    {
        var template = new SceneObject("Page").AddComponent<PageButtonUISet>();
        template.button = template.SceneObject.AddComponent<CustomButton>();
        var bay = open(controller =>
        {
            controller.pageButtonList = new SceneObject("Pages").AddComponent<PageButtonListUISet>();
            controller.pageButtonList._copySrcPageButton = template;
        }, null, 101);
        bay.UpdateGachaPageInfoList([normal(101), normal(201)]);
        var second = bay.pageButtonList!.pageButtons[1].button!;

        bay.isInteractable = false;
        press(second);
        Assert.Equal(0, bay.pageIndex);

        bay.isInteractable = true;
        press(second);
        Assert.Equal(1, bay.pageIndex);
    }

    // The bay at its top, where the rates button opens the rates dialog.
    private static GachaScreenUIController bay(CustomButton rates, Action opened) =>
        open(controller => controller.buttonDic[GachaScreenUIController.eButton.OfferRatio] = rates, opened, 101);

    private static GachaScreenUIController open(Action<GachaScreenUIController> fill, Action? opened, params uint[] gachaIds)
    {
        var bay = Woken(fill);
        bay.setup(new GetGachaListResult([.. gachaIds.Select(normal)], []), 0);
        bay.startIn(_ => { }, _ => opened?.Invoke());
        bay.updateProc();
        Assert.Equal(GachaScreenUIController.State.Top, bay.currentState);
        return bay;
    }

    private static GachaGroup normal(uint gachaId) =>
        new(new ResGachaGroup { GachaType = (uint)GachaGroup.eGachaType.Normal, Gachas = [new ResGacha { GachaId = gachaId }] });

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
