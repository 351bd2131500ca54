/*
 * One signature serves success and failure; which callback runs tells the outcome.
 */
namespace Pour.Game.Foundation.Core;

public delegate void HttpCallback(HttpResult result);
