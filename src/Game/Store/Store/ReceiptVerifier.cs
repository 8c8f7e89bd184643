using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace VazezeZezureduv.Store;

/// <summary>
/// Checks a delivered receipt before anything is granted: the purchase data must carry a valid
/// ECDSA signature by the store's public key and name the delivered product and transaction.
/// </summary>
public static class ReceiptVerifier
{
    public static bool IsValid(string receipt, string publicKeyBase64, string productId, string transactionId, out string why)
    {
        PurchasesController.GetPayloadData(receipt, out var signature, out var json);
        if (json.Length == 0 || signature.Length == 0) { why = "no signed purchase data"; return false; }
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKeyBase64), out _);
            if (!key.VerifyData(Encoding.UTF8.GetBytes(json), Convert.FromBase64String(signature), HashAlgorithmName.SHA256))
            {
                why = "bad signature";
                return false;
            }
            var data = JObject.Parse(json);
            if (!string.Equals((string?)data["productId"], productId, StringComparison.Ordinal)) { why = "signed for another product"; return false; }
            if (!string.Equals((string?)data["orderId"], transactionId, StringComparison.Ordinal)) { why = "signed for another transaction"; return false; }
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException or InvalidCastException or ArgumentException)
        {
            why = e.Message;
            return false;
        }
        why = "";
        return true;
    }
}
