namespace Ironbell;

/// <summary>The customer's looks and what it wears after its purchase.</summary>
public sealed partial class Customer
{
    public void SetGoldCustomer(bool _isgold)
    {
        IsGold = _isgold;
        if (_isgold)
        {
            Crown.SetActive(true);
        }
        cloth.ChangeAll(IsGold);
    }

    private void FinishPurchase()
    {
    }
}
