namespace Game.Main1;

/// <summary>A recipe that a production seat can run.</summary>
public interface IProductObject
{
    /// <summary>Seconds.</summary>
    float ProductionTime { get; }

    int ProductID();

    int ProductCount();

    /// <summary>Takes the materials from the warehouse when all of them are there, and tells whether it did.</summary>
    bool IsCanProduction();

    /// <summary>Puts the product into the warehouse.</summary>
    ProductData ReceiveProduct();
}
