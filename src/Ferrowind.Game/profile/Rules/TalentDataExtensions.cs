using Ferrowind.Game.Profile.Records;

namespace Ferrowind.Game.Profile.Rules;

/// <summary>Talent levels (-1 = not active) and runs left, by talent id.</summary>
public static class TalentDataExtensions
{
    public static void Expand(this TalentData data, int size)
    {
        while (data.ActivatedTalentLevelList.Count < size) data.ActivatedTalentLevelList.Add(-1);
        while (data.ActivatedTalentTimesList.Count < size) data.ActivatedTalentTimesList.Add(0);
    }

    public static int GetLevel(this TalentData data, int id)
        => id >= 0 && id < data.ActivatedTalentLevelList.Count ? data.ActivatedTalentLevelList[id] : -1;

    public static int GetTimes(this TalentData data, int id)
        => id >= 0 && id < data.ActivatedTalentTimesList.Count ? data.ActivatedTalentTimesList[id] : -1;

    public static void SetLevel(this TalentData data, int id, int level)
    {
        data.Expand(id + 1);
        data.ActivatedTalentLevelList[id] = level;
    }

    /// <summary>Raises the level by one and returns it; a talent never cooked goes from -1 to 0.</summary>
    public static int AddOneLevel(this TalentData data, int id)
    {
        data.Expand(id + 1);
        return data.ActivatedTalentLevelList[id] += 1;
    }

    public static void SetTimes(this TalentData data, int id, int times)
    {
        data.Expand(id + 1);
        data.ActivatedTalentTimesList[id] = times;
    }

    /// <summary>Ends one run for every talent; one with no run left becomes inactive.</summary>
    public static void ConsumeOneTime(this TalentData data)
    {
        for (var i = 0; i < data.ActivatedTalentTimesList.Count; i++)
        {
            var left = data.ActivatedTalentTimesList[i] -= 1;
            if (left < 1 && i < data.ActivatedTalentLevelList.Count) data.ActivatedTalentLevelList[i] = -1;
        }
    }

    /// <summary>Wipes every talent and stamps <paramref name="localNow"/> as the time of the reset.</summary>
    public static void Reset(this TalentData data, DateTime localNow)
    {
        data.UnlockedTimes = 0;
        data.ActivatedTalentLevelList.Clear();
        data.ActivatedTalentTimesList.Clear();
        data.ActivatedTimestamp = localNow;
    }
}
