namespace Ferrowind.Game.Meta.Screens;

/// <summary>The text ids of the menus between runs (every one in the table in each language).</summary>
public static class MetaTexts
{
    /// <summary>"Store"</summary>
    public const int STORE = 5000;
    /// <summary>"Equipment"</summary>
    public const int EQUIPMENT = 5001;
    /// <summary>"Battle"</summary>
    public const int BATTLE = 5002;
    /// <summary>"Talents"</summary>
    public const int TALENTS = 5003;
    /// <summary>"Settings"</summary>
    public const int SETTINGS = 5004;
    /// <summary>"Start"</summary>
    public const int START = 5005;
    /// <summary>"Normal"</summary>
    public const int NORMAL = 5006;
    /// <summary>"Hard"</summary>
    public const int HARD = 5007;
    /// <summary>"Best survive level: {0}"</summary>
    public const int BEST_SURVIVE = 5008;
    /// <summary>"Unlocks at hero level {0}"</summary>
    public const int UNLOCK_AT = 5009;
    /// <summary>"Better than {0}% of players"</summary>
    public const int SCORE = 5010;
    /// <summary>"Level {0}"</summary>
    public const int LEVEL_N = 5011;
    /// <summary>"Upgrade"</summary>
    public const int UPGRADE = 5012;
    /// <summary>"Craft"</summary>
    public const int CRAFT = 5013;
    /// <summary>"Equip"</summary>
    public const int EQUIP = 5014;
    /// <summary>"Remove"</summary>
    public const int UNLOAD = 5015;
    /// <summary>"Max level"</summary>
    public const int MAX_LEVEL = 5016;
    /// <summary>"Level {0}/{1}"</summary>
    public const int LEVEL_OF = 5017;
    /// <summary>"HP"</summary>
    public const int HP = 5018;
    /// <summary>"Attack"</summary>
    public const int ATTACK = 5019;
    /// <summary>"Critical"</summary>
    public const int CRITICAL = 5020;
    /// <summary>"Dodge"</summary>
    public const int DODGE = 5021;
    /// <summary>"Crafted!"</summary>
    public const int CRAFTED = 5022;
    /// <summary>"Pick the piece to craft"</summary>
    public const int CRAFT_PICK = 5023;
    /// <summary>"Cook"</summary>
    public const int COOK = 5024;
    /// <summary>"Skip"</summary>
    public const int SKIP = 5025;
    /// <summary>"Energy +{0}"</summary>
    public const int ENERGY_GAINED = 5026;
    /// <summary>"{0} runs left"</summary>
    public const int RUNS_LEFT = 5027;
    /// <summary>"Pet"</summary>
    public const int PET = 5028;
    /// <summary>"Claim"</summary>
    public const int CLAIM = 5029;
    /// <summary>"{0} coins an hour"</summary>
    public const int COINS_PER_HOUR = 5030;
    /// <summary>"Skin"</summary>
    public const int SKIN = 5031;
    /// <summary>"Treasure chest"</summary>
    public const int TREASURE_CHEST = 5032;
    /// <summary>"Open"</summary>
    public const int OPEN = 5033;
    /// <summary>"Energy"</summary>
    public const int ENERGY = 5034;
    /// <summary>"Watch a video for {0} energy"</summary>
    public const int WATCH_FOR_ENERGY = 5035;
    /// <summary>"Sound"</summary>
    public const int SOUND = 5036;
    /// <summary>"Music"</summary>
    public const int MUSIC = 5037;
    /// <summary>"Quality"</summary>
    public const int QUALITY = 5038;
    /// <summary>"Language"</summary>
    public const int LANGUAGE = 5039;
    /// <summary>"Low"</summary>
    public const int LOW = 5040;
    /// <summary>"Medium"</summary>
    public const int MEDIUM = 5041;
    /// <summary>"High"</summary>
    public const int HIGH = 5042;
    /// <summary>"Level chest"</summary>
    public const int LEVEL_CHEST = 5043;
    /// <summary>"Next chest at level {0}"</summary>
    public const int NEXT_CHEST = 5044;
    /// <summary>"New record!"</summary>
    public const int NEW_RECORD = 5045;
    /// <summary>"Interface debugger"</summary>
    public const int DEBUGGER = 5046;
    /// <summary>"Next in {0}"</summary>
    public const int ENERGY_NEXT = 5047;
    /// <summary>"Full"</summary>
    public const int FULL = 5048;
    /// <summary>"You got"</summary>
    public const int YOU_GOT = 5049;
    /// <summary>"Coins +{0}"</summary>
    public const int COINS_GAINED = 5050;
    /// <summary>"New equipment"</summary>
    public const int NEW_EQUIPMENT = 5051;
    /// <summary>"In use"</summary>
    public const int IN_USE = 5052;
    /// <summary>"Buy for {0} diamonds"</summary>
    public const int BUY_FOR_DIAMONDS = 5053;
    /// <summary>"Inventory"</summary>
    public const int INVENTORY = 5054;
    /// <summary>"Materials: same kind and quality"</summary>
    public const int CRAFT_RULE = 5055;
    /// <summary>"Locked"</summary>
    public const int LOCKED = 5056;
    /// <summary>"Add {0} energy"</summary>
    public const int ENERGY_ADD = 5057;
    /// <summary>"Costs {0} energy"</summary>
    public const int ENERGY_COST = 5059;
    /// <summary>"On"</summary>
    public const int ON = 5060;
    /// <summary>"Off"</summary>
    public const int OFF = 5061;
    /// <summary>"简体中文"</summary>
    public const int LANG_ZH_HANS = 5062;
    /// <summary>"繁體中文"</summary>
    public const int LANG_ZH_HANT = 5063;
    /// <summary>"English"</summary>
    public const int LANG_EN = 5064;
    /// <summary>"日本語"</summary>
    public const int LANG_JA = 5065;
    /// <summary>"한국어"</summary>
    public const int LANG_KO = 5066;
    /// <summary>"Debug"</summary>
    public const int DEBUG_ADD = 5067;
    /// <summary>"New skin"</summary>
    public const int SKIN_OFFER = 5068;
    /// <summary>"Choose your hero"</summary>
    public const int CHOOSE_HERO = 5058;
    /// <summary>"Diamonds +{0}"</summary>
    public const int DIAMONDS_GAINED = 5069;
    /// <summary>"Level {0} chest"</summary>
    public const int CHEST_AT_LEVEL = 5070;
    /// <summary>"Swipe to choose a level"</summary>
    public const int CHOOSE_LEVEL = 5071;
    /// <summary>"Send game end"</summary>
    public const int DEBUG_GAME_END = 5072;
    /// <summary>"Post a notification"</summary>
    public const int DEBUG_NOTIFY = 5073;
    /// <summary>"A notification from the interface debugger"</summary>
    public const int DEBUG_MESSAGE = 5074;
    /// <summary>"Better luck next time"</summary>
    public const int BETTER_NEXT_TIME = 5075;

    /// <summary>Every id above.</summary>
    public static readonly IReadOnlyList<int> All =
    [
        STORE, EQUIPMENT, BATTLE, TALENTS, SETTINGS, START, NORMAL, HARD,
        BEST_SURVIVE, UNLOCK_AT, SCORE, LEVEL_N, UPGRADE, CRAFT, EQUIP, UNLOAD,
        MAX_LEVEL, LEVEL_OF, HP, ATTACK, CRITICAL, DODGE, CRAFTED, CRAFT_PICK,
        COOK, SKIP, ENERGY_GAINED, RUNS_LEFT, PET, CLAIM, COINS_PER_HOUR, SKIN,
        TREASURE_CHEST, OPEN, ENERGY, WATCH_FOR_ENERGY, SOUND, MUSIC, QUALITY, LANGUAGE,
        LOW, MEDIUM, HIGH, LEVEL_CHEST, NEXT_CHEST, NEW_RECORD, DEBUGGER, ENERGY_NEXT,
        FULL, YOU_GOT, COINS_GAINED, NEW_EQUIPMENT, IN_USE, BUY_FOR_DIAMONDS, INVENTORY, CRAFT_RULE,
        LOCKED, ENERGY_ADD, ENERGY_COST, ON, OFF, LANG_ZH_HANS, LANG_ZH_HANT, LANG_EN,
        LANG_JA, LANG_KO, DEBUG_ADD, SKIN_OFFER, CHOOSE_HERO,
        DIAMONDS_GAINED, CHEST_AT_LEVEL, CHOOSE_LEVEL, DEBUG_GAME_END, DEBUG_NOTIFY, DEBUG_MESSAGE, BETTER_NEXT_TIME,
    ];
}
