/*
 * Builds the screen as a dimmed canvas with one panel, then fills it with a row per slot and a
 * Back button. Each row carries a Button and an AppInfoItem that holds references to the row's
 * picture and texts, which stay blank here. The MoreGamePanel added last receives the slots and
 * the Back button and is returned to the caller. All objects are made between BeginBuild and
 * EndBuild on the given world.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI.Services;

/// <summary>The "More games" screen: a card with three game slots (picture, name, text) and a Back button.</summary>
public static class MoreGamePanelBuilder
{
    public const string TitleText = "More games";
    public const string BackLabel = "Back";
    public const int Slots = 3;

    public static MoreGamePanel Build(World world)
    {
        world.BeginBuild();
        try
        {
            // One order below the rate popup, which uses DialogOrder - 5.
            var canvas = UiCanvases.Create(world, "MoreGamePanel", UiCanvases.DialogOrder - 6);
            UiKit.Dim(canvas.Transform);
            var panel = UiKit.Panel(canvas.Transform, "Panel", new Vector2(940f, 1400f));
            UiKit.Header(panel, TitleText);

            var slots = new List<AppInfoItem>();
            for (int i = 0; i < Slots; i++)
            {
                var row = UiKit.Rounded(panel.Content.Transform, "Game" + (i + 1), Color.FromHex("#EEF1FA"), 28f);
                // Rows are 300 tall and step down by 320, which leaves 20 between them: the
                // offsets are -110, -430 and -750.
                row.Rect.Place(new Vector2(0.5f, 1f), new Vector2(860f, 300f), new Vector2(0, -110f - i * 320f));
                var button = row.Object.AddComponent<Button>();
                var ads = UiKit.Rect(row.Transform, "Ad").Fill();
                var icon = UiKit.Rect(ads.Transform, "Icon");
                icon.Place(new Vector2(0, 0.5f), new Vector2(240f), new Vector2(30f, 0));
                var image = icon.Object.AddComponent<Image>();
                image.PreserveAspect = true;
                var title = UiKit.Label(ads.Transform, "Name", "", 60f, UiTheme.Ink);
                // The 300 inset clears the icon, which ends at 30 + 240 = 270. Of the row's 300
                // height the name keeps 300 - 170 - 30 = 100, and the description below keeps 300
                // - 30 - 140 = 130.
                title.Rect.Fill(300f, 170f, 30f, 30f);
                title.Wrap = false;
                title.BestFit = true;
                title.BestFitMin = 30f;
                title.BestFitMax = 60f;
                var text = UiKit.Label(ads.Transform, "Description", "", 38f, UiTheme.Ink);
                text.Rect.Fill(300f, 30f, 30f, 140f);
                text.BestFit = true;
                text.BestFitMin = 22f;
                text.BestFitMax = 38f;

                var slot = row.Object.AddComponent<AppInfoItem>();
                slot.gAds = ads.Object;
                slot.Icon = image;
                slot.title = title;
                slot.description = text;
                slot.button = button;
                slots.Add(slot);
            }

            var back = UiKit.Button(panel.Content.Transform, "BtnBack", BackLabel, ButtonStyle.Secondary, size: new Vector2(440f, 160f));
            back.Root.Place(new Vector2(0.5f, 0), new Vector2(440f, 160f), new Vector2(0, 50f));

            var more = canvas.Object.AddComponent<MoreGamePanel>();
            // The list keeps row order, so index 0 is the row named Game1.
            more.listGames = slots;
            more.btnBack = back.Button;
            return more;
        }
        finally { world.EndBuild(); }
    }
}
