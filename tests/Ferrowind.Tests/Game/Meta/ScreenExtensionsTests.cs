using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Tests.Game.Meta;

[Collection(EngineCollection.Name)]
public sealed class ScreenExtensionsTests
{
    [Fact]
    public void ClickStreamsShareAButtonUntilAnItemButtonTakesItsClickOver()
    {
        using var host = new HeadlessHost();
        var canvas = InterfaceFactory.CreateScreenCanvas("Test", new Vector2(1280f, 720f));
        var button = InterfaceFactory.CreateButton(canvas.Transform, "Item", "Item");
        var image = InterfaceFactory.CreateImage(canvas.Transform, "Icon", Ferrowind.Engine.Rendering.Color.White);
        int first = 0, second = 0, item = 0, other = 0;
        var a = ScreenExtensions.OnClickAsObservable(button).Subscribe(_ => first++);
        using var b = ScreenExtensions.OnClickAsObservable(button).Subscribe(_ => second++);

        button.OnClick.Invoke();
        a.Dispose();
        button.OnClick.Invoke();
        Assert.Equal((1, 2), (first, second));

        // Without a label only the icon and the click are set; every earlier handler is dropped, the last action wins.
        ScreenExtensions.SetItemButton(button, image, null, ItemType.Coin, new IconSpriteSetting(), () => other++);
        ScreenExtensions.SetItemButton(button, image, null, ItemType.Coin, new IconSpriteSetting(), () => item++);
        button.OnClick.Invoke();
        Assert.Equal((2, 0, 1), (second, other, item));
        // An item the icon settings do not know gets a picture painted from its name.
        Assert.Equal("Coin", image.OverrideSprite?.Name);
    }
}
