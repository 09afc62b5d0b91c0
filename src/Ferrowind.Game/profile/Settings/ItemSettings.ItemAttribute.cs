using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings;

public sealed partial class ItemSettings
{
    /// <summary>An item with an effect timer; the duration only counts while the timer flag is set.</summary>
    public class ItemAttribute
    {
        public ItemType ItemType;

        [JsonProperty] private bool _isTimer = true;
        [JsonProperty] private float _effectiveDuration;

        [JsonIgnore]
        public float EffectiveDuration
        {
            get => _isTimer ? _effectiveDuration : 0f;
            set => _effectiveDuration = value;
        }

        [JsonIgnore]
        public bool IsTimer
        {
            get => _isTimer;
            set => _isTimer = value;
        }
    }
}
