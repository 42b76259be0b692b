/*
 * Checks that a payment left pending in Prefs is fetched from the portal and granted when the shop
 * opens, and that reopening the shop does not grant it again. The shop is opened, closed and
 * reopened with frames run in between, so that the payment work can finish.
 */
using RirazOvuviru.Client;
using RirazOvuviru.Tests.Meta.Economy;
using RirazOvuviru.Tests.Profile.Portal;

namespace RirazOvuviru.Tests.Ui.Portal;

public sealed class QuarvoShopWindowTests : ShopWindowsTest
{
    [Fact]
    public void Opening_the_shop_completes_a_pending_payment_and_grants_it_once()
    {
        ConfigClient.USER_GRADE = UserGrade.ValidatedUser;
        Windows.Init(new WindowPrefabsStorage([WindowPrefab.Of<QuarvoShopWindow>(UIWindowType.Shop), .. GameWindows.Menu().WindowPrefabs]));
        var portal = new FakePortal { Fetched = (200, FakePortal.Payment("pay-9", 2, "Gems")) };
        Core.NetworkManager = Scenes.Spawn("QuarvoManager", new QuarvoManagerAndroid { Portal = portal, CoroutineLauncher = Core.CoroutineStarter });
        // Must be stored before the shop opens, since opening it is what picks the payment up.
        Prefs.SetString(QuarvoManagerAndroid.PendingPaymentKey, "pay-9");
        var gems = Profile.Resources[PlayerResourceType.HardCurrency];

        Assert.IsType<QuarvoShopWindow>(ShopWindowHelper.ShowShop(Windows, null));
        RunFrames(5);
        ShopWindowHelper.GetShop(Windows)!.Close();
        RunFrames(2);
        Assert.IsType<QuarvoShopWindow>(ShopWindowHelper.ShowShop(Windows, null));
        RunFrames(5);

        // A second grant would give 200 more instead of 100. The emptied key and the single "get"
        // call show that the second opening did not ask the portal again.
        Assert.Equal(gems + 100, Profile.Resources[PlayerResourceType.HardCurrency]);
        Assert.Equal(["pay-9"], Profile.Data.ProcessedItems);
        Assert.Equal("", Prefs.GetString(QuarvoManagerAndroid.PendingPaymentKey));
        Assert.Single(portal.Calls, call => call.StartsWith("get"));
    }
}
