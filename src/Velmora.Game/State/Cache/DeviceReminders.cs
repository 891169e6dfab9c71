using System.Globalization;
using System.Text.Json;
using Velmora.Engine.Storage;

namespace Velmora.Game.State.Cache;

/// <summary>The few answers the device keeps across runs: the privacy consent, the notification remind-later and the sale seen.</summary>
/// <remarks>Moments are kept as the decimal text of their binary form; a text that is not one counts as no answer.</remarks>
public sealed class DeviceReminders(Preferences preferences)
{
    public const string ConsentKey = "consent";
    public const string ReminderPushNotificationKey = "reminderPushNotification";
    public const string ReminderSaleIdKey = "reminderSaleId";
    public const string ReminderProductsSaleKey = "reminderProductsSale";

    /// <summary>When this player agreed to the privacy terms; none before.</summary>
    public DateTime? GetConsent(string playerId) => ReadMoment(ConsentKey + playerId);

    public void SetConsent(string playerId, DateTime? moment) => WriteMoment(ConsentKey + playerId, moment);

    /// <summary>Until when the player asked not to be asked about notifications.</summary>
    public DateTime? ReminderPushNotification => ReadMoment(ReminderPushNotificationKey);

    public void SetReminderPushNotification(DateTime? moment) => WriteMoment(ReminderPushNotificationKey, moment);

    public string ReminderSaleId => preferences.GetString(ReminderSaleIdKey);

    /// <summary>The products of the current sale that were already seen.</summary>
    public List<string> ReminderProductsSale
    {
        get
        {
            try
            {
                return JsonSerializer.Deserialize<List<string>>(preferences.GetString(ReminderProductsSaleKey, "[]")) ?? [];
            }
            catch (JsonException)
            {
                return [];
            }
        }
    }

    /// <summary>A new sale: nothing of it has been seen yet.</summary>
    public void SetReminderSaleId(string saleId)
    {
        preferences.SetString(ReminderSaleIdKey, saleId);
        WriteProducts([]);
    }

    private DateTime? ReadMoment(string key) =>
        long.TryParse(preferences.GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary)
            ? DateTime.FromBinary(binary)
            : null;

    private void WriteMoment(string key, DateTime? moment)
    {
        preferences.SetString(key, moment?.ToBinary().ToString(CultureInfo.InvariantCulture) ?? "");
        preferences.Save();
    }

    private void WriteProducts(List<string> products)
    {
        preferences.SetString(ReminderProductsSaleKey, JsonSerializer.Serialize(products));
        preferences.Save();
    }
}
