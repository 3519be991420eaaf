/*
 * Builds the ordered list of scene players that self-play works through. Order carries the
 * meaning: a door, tile or button tap stands just before the player of the scene it leads to, so
 * an entry moved or dropped alone leaves the next player facing the wrong scene. Map trips are
 * spliced in as flat runs of players, and the corner helpers each give one player made of a scene
 * name, the path of a way out and the steps to do there. Each call makes new players, so two
 * routes share none.
 */
namespace Tumblewick.SelfPlay;

/// <summary>The way self-play goes through the shipped game, from the menu back to the menu.</summary>
public static class Route
{
    /// <summary>A fresh route of players, each scene in the order it is played.</summary>
    public static List<ScenePlayer> Shipped() =>
    [
        new MenuPlayer(),
        TapPlayer.Door("DoorFruit"),
        new AislePlayer("FruitAisle"),
        new ScannerPlayer(byCard: true),
        TapPlayer.Door("DoorFruit"),
        new AislePlayer("FruitAisle"),
        new ScannerPlayer(byCard: false),
        new BaggingPlayer(),
        TapPlayer.Door("DoorDairy"),
        new AislePlayer("DairyAisle"),
        new CashierPlayer(),
        TapPlayer.Door("DoorList"),
        new AislePlayer("ListAisle"),
        new CashierPlayer(),
        .. MapTrip("AisleFruit", "AisleVegetables", "AisleDairy"),
        .. MapTrip("AisleBakery", "AisleDrinks", "AisleSnacks"),
        TapPlayer.Door("DoorRestock"),
        new RestockPlayer(),
        new ExpiredPlayer(),
        TapPlayer.Door("DoorPlay"),
        PlayCorner(),
        TapPlayer.Door("DoorBakery"),
        Bakery(),
        TapPlayer.Door("DoorClean"),
        CleaningCorner(),
        TapPlayer.Door("DoorDraw"),
        DrawingBoard(),
        TapPlayer.StickerBook(),
        StickerBook(),
        TapPlayer.Home(),
        new MenuPlayer(),
    ];

    /// <summary>Through the map to three of its aisles in turn; the fifteenth grocery carted opens the register.</summary>
    static List<ScenePlayer> MapTrip(params string[] tiles)
    {
        // With three tiles the trip is eight players: this door, a tile and an aisle for each,
        // then the cashier.
        List<ScenePlayer> trip = [TapPlayer.Door("ServiceCorner/DoorMap")];
        foreach (var tile in tiles)
        {
            trip.Add(TapPlayer.MapTile(tile));
            // Cuts the first five characters, unchecked, so "AisleFruit" gives the scene
            // "MapFruit"; a tile name must start with "Aisle".
            trip.Add(new AislePlayer("Map" + tile["Aisle".Length..]));
        }
        trip.Add(new CashierPlayer());
        return trip;
    }

    static CornerPlayer PlayCorner()
    {
        const string Room = "/Canvas/Main/Room";
        // Only the jug gives a hold time, 1.4 seconds; the other steps keep the default.
        return new("PlayCorner", Room + "/DoorStore",
            new(Room + "/Jug", Hold: 1.4f),
            new(Room + "/SnackShelf/Window/Snacks/Snack2"),
            new(Room + "/PicnicNext"));
    }

    static CornerPlayer Bakery()
    {
        const string Main = "/Canvas/Main";
        return new("Bakery", Main + "/ToStore",
            new(Main + "/IcingChocolate"),
            new(Main + "/ShapeRight"),
            new(Main + "/Cherries", Onto: Main + "/Cake/Toppings"),
            new(Main + "/CandleCup/Holder/Candle"));
    }

    static CornerPlayer StickerBook()
    {
        const string Main = "/Canvas/Main";
        return new("StickerBook", Main + "/Back",
            new(Main + "/TabGame"),
            new(Main + "/TabStickers"));
    }

    static CornerPlayer CleaningCorner()
    {
        const string Main = "/Canvas/Main";
        // The mess is named twice: first as the sponge's target, then as a step of its own.
        return new("CleaningCorner", Main + "/DoorStore",
            new(Main + "/Sponge", Onto: Main + "/Mess"),
            new(Main + "/Mess"));
    }

    static CornerPlayer DrawingBoard()
    {
        const string Main = "/Canvas/Main";
        // Steps are listed in playing order, so "Done" stays last, after both steps on the paper.
        return new("DrawingBoard", Main + "/DoorStore",
            new(Main + "/Red", Onto: Main + "/Paper"),
            new(Main + "/Paper"),
            new(Main + "/Done"));
    }
}
