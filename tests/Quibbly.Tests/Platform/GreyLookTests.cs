/*
 * Checks how a button that cannot be tapped is drawn, by reading the draw list and not pixels.
 * OpenButton builds a button carrying a count disc with a label on it, and Items runs one frame
 * and returns what would be drawn. Tests switch the button's state between calls to Items, so each
 * list shows the state set before it. The last test checks the grey formula alone over several
 * colours.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class GreyLookTests : EngineTest
{
    private Button button = null!;
    private Image count = null!;
    private Text label = null!;

    private void OpenButton() => Open(() =>
    {
        var canvas = UiKit.Canvas();
        button = UiKit.Button("Undo", canvas.transform, Vector2.Zero, new(200, 200));
        button.GetComponent<Image>()!.color = Color.FromHex("#F08A24");
        count = UiKit.Panel("Count", button.transform, new(80, 80), new(60, 60));
        count.color = Color.FromHex("#E8403A");
        // The label is a child of this disc, so the half opacity is expected on the text too.
        count.gameObject.AddComponent<DimWhenGreyed>().alpha = 0.5f;
        label = UiKit.Element("Label", count.transform, Vector2.Zero, new(60, 60)).gameObject.AddComponent<Text>();
        label.text = "5";
        label.color = Color.FromHex("#E8403A");
    });

    private List<DrawItem> Items()
    {
        Host.Frame();
        return DrawListBuilder.Build(Engine).Items;
    }

    [Fact]
    public void An_untappable_button_and_all_on_it_are_drawn_grey_and_its_count_fades()
    {
        OpenButton();
        var lit = Items();
        Assert.All(lit.OfType<QuadItem>(), q => Assert.False(q.Greyed));

        button.interactable = false;
        var grey = Items();
        // Quads come parent first: index 0 is the button's disc, index 1 the count. A quad keeps
        // its colour and carries a flag, whereas text arrives with the grey already worked into
        // its colour.
        var quads = grey.OfType<QuadItem>().ToList();
        Assert.All(quads, q => Assert.True(q.Greyed));
        // The disc keeps its colour as drawn (the host greys it); the count is half as opaque.
        Assert.Equal(Color.FromHex("#F08A24"), quads[0].Color);
        Assert.Equal(0.5f, quads[1].Color.a, 3);
        var text = grey.OfType<TextItem>().Single();
        Assert.Equal(GreyLook.Of(Color.FromHex("#E8403A")) with { a = 0.5f }, text.Color);
    }

    [Fact]
    public void A_button_that_keeps_its_own_look_is_not_greyed()
    {
        OpenButton();
        button.greysOut = false;
        button.interactable = false;
        Assert.All(Items().OfType<QuadItem>(), q => Assert.False(q.Greyed));
    }

    [Theory]
    [InlineData("#FFFFFF")]
    [InlineData("#E8403A")]
    [InlineData("#3A7BE8")]
    [InlineData("#2B2140")]
    public void A_grey_is_lighter_than_its_colour_s_lightness_and_all_but_colourless(string hex)
    {
        var c = Color.FromHex(hex);
        var g = GreyLook.Of(c);
        var light = c.r * GreyLook.RedWeight + c.g * GreyLook.GreenWeight + c.b * GreyLook.BlueWeight;
        var spread = MathF.Max(g.r, MathF.Max(g.g, g.b)) - MathF.Min(g.r, MathF.Min(g.g, g.b));
        var colourSpread = MathF.Max(c.r, MathF.Max(c.g, c.b)) - MathF.Min(c.r, MathF.Min(c.g, c.b));
        // The grey may keep at most 15% of the colour's channel spread: #E8403A spreads 174/255,
        // about 0.68, so its grey may spread about 0.10. White has no spread, and only the
        // rounding slack is left.
        Assert.True(spread <= colourSpread * 0.15f + 1e-4f, $"{hex} greys to {g}");
        Assert.True(g.g >= light - 1e-4f);
        Assert.Equal(c.a, g.a);
    }
}
