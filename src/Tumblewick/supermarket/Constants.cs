namespace Tumblewick.Supermarket;

/// <summary>The supermarket's fixed names and numbers: clip names for the sound manager, scene names, and a few limits.</summary>
public static class Constants
{
    public static readonly string SfxBackground = "ambience_store";
    public static readonly string SfxOpening = "logo";
    public static readonly string SfxBagInsert = "bag_insert";
    public static readonly string SfxButton = "button";
    public static readonly string SfxCashierButton = "cashier_button";
    public static readonly string SfxSubmitButtonCorrect = "submit_button";
    public static readonly string SfxSubmitButtonWrong = "submit_button_wrong";
    public static readonly string SfxUndoButton = "undo_button";
    public static readonly string SfxPop = "pop";
    public static readonly string SfxItemDrop = "item_drop";
    public static readonly string SfxDing = "register_number_ding";
    public static readonly string SfxBeep = "register_beep";
    public static readonly string SfxScan = "scan_groceries";
    public static readonly string SfxDone = "end_customer2";
    public static readonly string SfxRestock = "restock";
    public static readonly string SfxItemToCart = "item_to_cart";
    public static readonly string SfxSwipe = "swipe";
    public static readonly string SfxSwipeDone = "swipe_done";
    public static readonly string SfxPrintTag = "print";
    public static readonly string SfxPlaceTag = "place_tag";
    public static readonly string SfxVoiceDragItems = "cashier_dragitems";
    public static readonly string SfxSwipeCreditCard = "cashier_swipecard";
    public static readonly string SfxVoiceEnterTotal = "cashier_entertotal";
    public static readonly string SfxVoiceExcellent = "cashier_excellent";
    public static readonly string SfxVoiceThanks = "cashier_thanks";
    public static readonly string SfxVoiceExcellentShop = "customer_excellentshop";
    public static readonly string SfxVoiceRestock = "items_restock";
    public static readonly string SfxVoiceRotten = "expired_food";
    public static readonly string SfxVoiceGreatJob = "great_job";
    public static readonly string SfxVoiceSuperJob = "super_job";
    public static readonly string SfxVoiceCheckoutRegister = "register_checkout";
    public static readonly string SfxVoiceShopFiveItems = "shop_5items";
    public static readonly string SfxVoiceShopSevenItems = "shop_7items";
    public static readonly string SfxVoiceShopTenItems = "shop_10items";
    public static readonly string SfxVoiceLetShop = "lets_shop";
    public static readonly string SfxVoiceMoreShop = "map_store";
    public static readonly string SfxVoiceCashCard = "cashier_cash_card";
    public static readonly string SfxVoiceFinishShopMore = "finish_more";

    public static readonly string SceneMap = "Map";
    public static readonly string SceneCashier = "Cashier";
    public static readonly string SceneScanner = "Scanner";

    /// <summary>Added to the starting x of every scrolling background, so an aisle opens a little way in from its left end.</summary>
    public static readonly float BgOffsetX = -75.0f;

    /// <summary>Groceries across a store map after which the checkout opens by itself.</summary>
    public static readonly int IncrementalMaxItem = 15;

    /// <summary>The most groceries the cart may hold from one aisle of a store map.</summary>
    public static readonly int IncrementalMaxPerAisleItem = 5;
}
