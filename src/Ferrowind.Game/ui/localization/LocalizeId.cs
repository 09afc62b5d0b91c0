namespace Ferrowind.Game.Ui.Localization;

/// <summary>The text ids code asks for by name.</summary>
public static class LocalizeId
{
    public const int ITEM_NOT_CHOOSEN = 8;
    public const int ITEM_NOT_ENOUGH = 9;
    public const int GOLD_NOT_ENOUGH = 10;
    public const int NOTIFICATION_MSG_OBTAIN_ITEM = 11;
    public const int ATTACK_MISS = 12;
    public const int PORTAL_ACTIVATING_TITLE = 13;
    public const int PORTAL_OTHER_PLAYER_NEEDS_YOU = 14;
    public const int PORTAL_NEED_OTHER_PALYER = 15;
    public const int DISALLOW_LAUNCH_SKILL = 30;
    public const int CANT_CONNECT = 39;
    public const int CANT_CREAT_ROOM = 40;
    public const int CANT_CONNECT_ROOM = 41;
    public const int PLAYER_JOIN_GAME = 42;
    public const int PLAYER_LEAVE_GAME = 43;
    public const int GUARD_DEAD_COUNTDOWN = 911;
    public const int GUARD_COUNTDOWN_TIME = 912;
    public const int GUARD_WAVECOUNT = 913;
    public const int GUARD_TIME = 914;
    public const int GUARD_MESSAGE_WAVECOUNT = 916;
    public const int GUARD_MESSAGE_STRONG = 917;
    public const int GUARD_MESSAGE_MAUL = 918;
    public const int GUARD_READY_CONUTDOWN_TIME = 934;
    public const int GUARD_WAITTING_COMPANION = 935;

    /// <summary>Texts asked for by number: the chapter title, the new-skin popup and the mouse-middle option.</summary>
    public const int CHAPTER_TITLE = 158;
    public const int NEW_SKIN_TITLE = 113;
    public const int NEW_SKIN_INFO = 115;
    public const int MOUSE_MIDDLE_OFF = 944;
    public const int MOUSE_MIDDLE_ON = 945;

    /// <summary>The key-binding page's texts: its usual hint and the warning for a key that cannot be bound.</summary>
    public const int KEY_BINDING_HINT = 946;
    public const int KEY_BINDING_REFUSED = 947;

    /// <summary>The entry screen's loading line and the confirm box's buttons.</summary>
    public const int LOADING = 948;
    public const int CONFIRM = 949;
    public const int CANCEL = 950;

    /// <summary>The run screens' texts until the menus have their own: the menu's run choices, the in-run pause,
    /// the result pages and the extra-energy offer.</summary>
    public const int MENU_ADVENTURE = 951;
    public const int MENU_SURVIVE = 952;
    public const int RUN_PAUSE = 953;
    public const int RUN_RESUME = 954;
    public const int RUN_LEAVE = 955;
    public const int RUN_COMPLETED = 956;
    public const int RUN_FAILED = 957;
    public const int BACK_TO_MENU = 958;
    public const int ENERGY_SHORT = 959;
    public const int CLOSE = 960;
    public const int MENU_TITLE = 961;

    /// <summary>The platform's texts: the channel's payment card, the video card, the pay-source choice, the exit
    /// popup, the logout button and the diamond bag's counter.</summary>
    public const int PAY_TITLE = 2400;
    public const int PAY_NOTE = 2401;
    public const int VIDEO_TITLE = 2402;
    public const int VIDEO_NOTE = 2403;
    public const int VIDEO_CLOSE = 2404;
    public const int PAY_SOURCE_TITLE = 2405;
    public const int PAY_ALIPAY = 2406;
    public const int PAY_WECHAT = 2407;
    public const int PAY_QQ = 2408;
    public const int EXIT_TITLE = 2409;
    public const int EXIT_NOTE = 2410;
    public const int EXIT_CONFIRM = 2411;
    public const int EXIT_STAY = 2412;
    public const int LOGOUT = 2413;
    public const int DIAMOND_BAG_LEFT = 2414;

    /// <summary>The in-run offers' titles and buttons.</summary>
    public const int OFFER_SKILL_TITLE = 2500;
    public const int OFFER_REVIVE_TITLE = 2501;
    public const int OFFER_REVIVE_VIDEO = 2502;
    public const int OFFER_GIVE_UP = 2503;
    public const int OFFER_ANGEL_TITLE = 2504;
    public const int OFFER_DEMON_TITLE = 2505;
    public const int OFFER_ACCEPT = 2506;
    public const int OFFER_REJECT = 2507;
    public const int OFFER_COIN_WHEEL = 2508;
    public const int OFFER_BOSS_WHEEL = 2509;
    public const int OFFER_SPIN = 2510;
    public const int OFFER_VIDEO_WAITING = 2511;

    /// <summary>Item names in notifications and on menu item buttons: these plus the item type.</summary>
    public const int ITEM_NAME_BASE = 1000;
    public const int ITEM_BUTTON_NAME_BASE = 1200;

    /// <summary>Every id above that the running game shows (the table must hold each in every language).</summary>
    public static readonly IReadOnlyList<int> Shown =
    [
        ITEM_NOT_CHOOSEN, ITEM_NOT_ENOUGH, GOLD_NOT_ENOUGH, NOTIFICATION_MSG_OBTAIN_ITEM, ATTACK_MISS, PORTAL_ACTIVATING_TITLE,
        PORTAL_OTHER_PLAYER_NEEDS_YOU, PORTAL_NEED_OTHER_PALYER, DISALLOW_LAUNCH_SKILL, CANT_CONNECT, CANT_CREAT_ROOM,
        CANT_CONNECT_ROOM, PLAYER_JOIN_GAME, PLAYER_LEAVE_GAME, GUARD_DEAD_COUNTDOWN, GUARD_COUNTDOWN_TIME, GUARD_WAVECOUNT,
        GUARD_TIME, GUARD_MESSAGE_WAVECOUNT, GUARD_MESSAGE_STRONG, GUARD_MESSAGE_MAUL, GUARD_READY_CONUTDOWN_TIME,
        GUARD_WAITTING_COMPANION, CHAPTER_TITLE, NEW_SKIN_TITLE, NEW_SKIN_INFO, MOUSE_MIDDLE_OFF, MOUSE_MIDDLE_ON,
        KEY_BINDING_HINT, KEY_BINDING_REFUSED, LOADING, CONFIRM, CANCEL, MENU_ADVENTURE, MENU_SURVIVE, RUN_PAUSE, RUN_RESUME,
        RUN_LEAVE, RUN_COMPLETED, RUN_FAILED, BACK_TO_MENU, ENERGY_SHORT, CLOSE, MENU_TITLE,
        PAY_TITLE, PAY_NOTE, VIDEO_TITLE, VIDEO_NOTE, VIDEO_CLOSE, PAY_SOURCE_TITLE, PAY_ALIPAY, PAY_WECHAT, PAY_QQ,
        EXIT_TITLE, EXIT_NOTE, EXIT_CONFIRM, EXIT_STAY, LOGOUT, DIAMOND_BAG_LEFT,
        OFFER_SKILL_TITLE, OFFER_REVIVE_TITLE, OFFER_REVIVE_VIDEO, OFFER_GIVE_UP, OFFER_ANGEL_TITLE, OFFER_DEMON_TITLE, OFFER_ACCEPT, OFFER_REJECT, OFFER_COIN_WHEEL, OFFER_BOSS_WHEEL, OFFER_SPIN, OFFER_VIDEO_WAITING,
        .. FrontEndText.Shown,
    ];
}
